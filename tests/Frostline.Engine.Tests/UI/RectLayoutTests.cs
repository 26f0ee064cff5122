/*
 * Checks how a rect gets its place, from anchor arithmetic up to screen pixels and world units.
 * The first two theories call the layout code directly, for the rect inside a parent and for the
 * local matrix. The facts after them build small UI trees and read screen rects, point tests and
 * world corners, where canvas scale and the transforms of parents come in as well. Expected values
 * are exact, so a change in the order of the float arithmetic can fail them.
 */
using System.Numerics;

namespace Frostline.Engine.Tests.UI;

public class RectLayoutTests
{
    /// <summary>
    /// Centred on the origin, as a 1080×1920 canvas with its pivot in the middle would be, so the
    /// lower left corner is negative.
    /// </summary>
    private static readonly Rect Parent = new(-540f, -960f, 1080f, 1920f);

    [Theory]
    // anchorMin, anchorMax, pivot, anchoredPosition, sizeDelta → x, y, width, height
    [InlineData(0.5f, 0.5f, 0.5f, 0.5f, 0.5f, 0.5f, 0f, 0f, 200f, 100f, -100f, -50f, 200f, 100f)]
    [InlineData(0f, 0f, 1f, 1f, 0.5f, 0.5f, 0f, 0f, 0f, 0f, -540f, -960f, 1080f, 1920f)]
    [InlineData(0f, 0f, 1f, 1f, 0.5f, 0.5f, 0f, 0f, -40f, -40f, -520f, -940f, 1040f, 1880f)]
    [InlineData(1f, 1f, 1f, 1f, 1f, 1f, -20f, -20f, 100f, 50f, 420f, 890f, 100f, 50f)]
    [InlineData(0f, 0f, 1f, 0f, 0.5f, 0f, 0f, 30f, 0f, 200f, -540f, -930f, 1080f, 200f)]
    [InlineData(0.5f, 0.5f, 0.5f, 0.5f, 0f, 0f, 10f, 20f, 50f, 50f, 10f, 20f, 50f, 50f)]
    [InlineData(0f, 0.25f, 0.5f, 0.75f, 0f, 1f, 5f, 0f, 10f, 0f, -535f, -480f, 550f, 960f)]
    public void AnchorsPivotAndOffsetsPlaceTheRect(
        float minX, float minY, float maxX, float maxY, float pivotX, float pivotY,
        float posX, float posY, float sizeX, float sizeY,
        float x, float y, float w, float h)
    {
        var r = RectLayout.InParent(Parent, new(minX, minY), new(maxX, maxY), new(pivotX, pivotY), new(posX, posY), new(sizeX, sizeY));
        // In the last row the anchors span x from -540 to 0 and y from -480 to 480. The size adds
        // 10 to the width, giving 550 × 960. The pivot (0, 1) is the top left corner, placed at
        // (-540 + 5, 480), so the rect starts at x = -535 and y = 480 - 960 = -480.
        Assert.Equal(new Rect(x, y, w, h), r);
    }

    // A rect that neither turns nor scales takes a short way to its matrix; it must still be the
    // full product's matrix bit for bit, zeros' signs included, and one with a -0 in its turn must
    // not take the short way if that would differ.
    public static readonly TheoryData<float, float, float, float, float, float> Placings = new()
    {
        { 12.5f, -7.25f, 0f, 0f, 3f, 0f },
        { -0f, -0f, -0f, -0f, -0f, 0f },
        { -0f, 0f, 0f, -0f, 0f, 0f },
        { 1e-30f, -3e7f, -1e-30f, 0.1f, -0f, 0f },
        { -0f, -0f, -0f, -0f, -0f, -0f },
    };

    [Theory]
    [MemberData(nameof(Placings))]
    public void A_rect_that_neither_turns_nor_scales_has_the_full_products_matrix_bit_for_bit(
        float posX, float posY, float offX, float offY, float offZ, float turnX)
    {
        // Anchors at 0.5 fall on 0 in this parent, so a position as small as 1e-30 is not
        // swallowed by adding it to a larger number.
        var parent = new Rect(-0.5f, -0.5f, 1f, 1f);
        var ui = new UIScene(540, 960);
        var r = UIFactory.Rect(ui.Root, "R", new(0.5f, 0.5f), new(0.5f, 0.5f), new(posX, posY), new(40f, 40f));
        var offset = new Vector3(offX, offY, offZ);
        var turn = new Quaternion(turnX, 0f, 0f, 1f);
        r.Transform.LocalPosition = offset;
        r.Transform.LocalRotation = turn;
        var at = RectLayout.PivotPosition(parent, r.AnchorMin, r.AnchorMax, r.Pivot, r.AnchoredPosition);
        // Vectors are rows in System.Numerics, so the product scales first, then turns, then
        // moves; another order would give another matrix once a turn or scale is present.
        var full = Matrix4x4.CreateScale(Vector3.One) * Matrix4x4.CreateFromQuaternion(turn)
            * Matrix4x4.CreateTranslation(at.X + offset.X, at.Y + offset.Y, offset.Z);
        var got = r.LocalMatrixIn(parent);
        // The bits are compared because float equality takes 0 and -0 as equal and would miss a
        // lost sign.
        for (int i = 0; i < 4; i++)
            for (int j = 0; j < 4; j++)
                Assert.True(BitConverter.SingleToInt32Bits(full[i, j]) == BitConverter.SingleToInt32Bits(got[i, j]),
                    $"M{i + 1}{j + 1}: {full[i, j]} against {got[i, j]}");
    }

    [Fact]
    public void NestedRectsMapToScreenPixelsThroughTheCanvasScale()
    {
        var ui = new UIScene(540, 960);
        var bar = UIFactory.Rect(ui.Root, "Bar", new(0f, 1f), new(1f, 1f), new(0f, -100f), new(-80f, 120f), new(0.5f, 1f));
        var marker = UIFactory.Rect(bar.Transform, "Marker", new(0.5f, 0.5f), new(0.5f, 0.5f), new(250f, 38f), new(40f, 40f));

        // Canvas 1080×1920 shown at half size: the bar spans 1000×120 units below the top edge.
        Assert.Equal(new Rect(20f, 850f, 500f, 60f), bar.GetScreenRect());
        // The bar's centre is at (0, 800) in canvas units, so the marker's is at (250, 838) and
        // its lower left corner at (230, 818). Adding (540, 960) and halving gives (385, 889).
        Assert.Equal(new Rect(385f, 889f, 20f, 20f), marker.GetScreenRect());
    }

    [Fact]
    public void ScreenPointTestsHonourScaleAndRotationAbove()
    {
        var ui = new UIScene(1080, 1920);
        var holder = UIFactory.Rect(ui.Root, "Holder", new(0.5f, 0.5f), new(0.5f, 0.5f), default, new(100f, 100f));
        var wide = UIFactory.Rect(holder.Transform, "Wide", new(0.5f, 0.5f), new(0.5f, 0.5f), default, new(200f, 40f));
        var centre = new Vector2(540f, 960f);

        // Wide reaches 100 to each side of the centre and 20 up and down, so 90 across is inside
        // and 30 up is outside.
        Assert.True(RectTransformUtility.RectangleContainsScreenPoint(wide, centre + new Vector2(90f, 0f)));
        Assert.False(RectTransformUtility.RectangleContainsScreenPoint(wide, centre + new Vector2(0f, 30f)));

        // The scale is set on the parent, yet it doubles the child's reach to 200, which puts 190
        // inside and 210 outside.
        holder.Transform.LocalScale = new Vector3(2f);
        Assert.True(RectTransformUtility.RectangleContainsScreenPoint(wide, centre + new Vector2(190f, 0f)));
        Assert.False(RectTransformUtility.RectangleContainsScreenPoint(wide, centre + new Vector2(210f, 0f)));

        holder.Transform.LocalScale = Vector3.One;
        // A quarter turn stands the long side upright, so the answers for 90 up and 90 across
        // change places.
        holder.Transform.LocalEulerAngles = new Vector3(0f, 0f, 90f);
        Assert.True(RectTransformUtility.RectangleContainsScreenPoint(wide, centre + new Vector2(0f, 90f)));
        Assert.False(RectTransformUtility.RectangleContainsScreenPoint(wide, centre + new Vector2(90f, 0f)));

        // A zero scale squashes the rect to a point and leaves its matrix without an inverse; the
        // test must answer no even at the centre.
        holder.Transform.LocalScale = Vector3.Zero;
        Assert.False(RectTransformUtility.RectangleContainsScreenPoint(wide, centre));
    }

    [Fact]
    public void LocalPositionSlidesTheRectOnTopOfItsLayout()
    {
        var ui = new UIScene(1080, 1920);
        var panel = UIFactory.Stretched(ui.Root, "Panel");
        panel.Transform.LocalPosition = new Vector3(-270f, 0f, 0f);

        Assert.Equal(new Rect(-270f, 0f, 1080f, 1920f), panel.GetScreenRect());
    }

    [Fact]
    public void AWorldCanvasLabelSitsInWorldUnitsOverItsOwner()
    {
        _ = new HeadlessHost();
        var rider = new SceneObject("Rider").Transform;
        rider.Position = new Vector3(10f, 0f, 50f);
        var canvas = UIFactory.WorldCanvas("NameCanvas", rider, new Vector2(400f, 100f));
        canvas.Transform.LocalPosition = new Vector3(0f, 2f, 0f);
        var name = UIFactory.Text(canvas.Transform, "Name", "Mika", 60f, Vector2.Zero, Vector2.One);
        Span<Vector3> corners = stackalloc Vector3[4];

        name.RectTransform.GetWorldCorners(corners);

        // The 400×100 canvas covers 4 × 1 world units around (10, 2, 50). Corner 0 is the lower
        // left and corner 2 the upper right.
        Assert.Equal(new Vector3(8f, 1.5f, 50f), corners[0]);
        Assert.Equal(new Vector3(12f, 2.5f, 50f), corners[2]);
        var items = new List<UIDrawItem>();
        UIEventSystem.CollectDrawList(canvas, items);
        Assert.Equal(name, Assert.Single(items).Graphic);
        Assert.False(RectTransformUtility.RectangleContainsScreenPoint(name.RectTransform, new Vector2(270f, 480f)));
    }
}
