/*
 * Checks where rectangles end up, from the plain anchor calculation to nested, scaled, rotated and
 * world-space canvases. The first test calls the layout function directly with a fixed parent. The
 * others build real objects and compare screen rectangles, point tests or world corners.
 * Rectangles grow upwards from their lower-left corner, and where a window matches the 1080×1920
 * reference, one canvas unit is one pixel.
 */
using System.Numerics;

namespace Frostline.Engine.Tests.UI;

public class RectLayoutTests
{
    /// <summary>
    /// Centred on the origin, so its edges lie at ±540 and ±960.
    /// </summary>
    private static readonly Rect Parent = new(-540f, -960f, 1080f, 1920f);

    /// <summary>
    /// The size is the anchor span plus sizeDelta, and the pivot fixes which point of the rect the
    /// anchored position moves. In the fourth row the parent's top right corner is (540, 960), so x
    /// = 540 - 20 - 100 = 420 and y = 960 - 20 - 50 = 890.
    /// </summary>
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
        Assert.Equal(new Rect(x, y, w, h), r);
    }

    [Fact]
    public void NestedRectsMapToScreenPixelsThroughTheCanvasScale()
    {
        var ui = new UIScene(540, 960);
        var bar = UIFactory.Rect(ui.Root, "Bar", new(0f, 1f), new(1f, 1f), new(0f, -100f), new(-80f, 120f), new(0.5f, 1f));
        var marker = UIFactory.Rect(bar.Transform, "Marker", new(0.5f, 0.5f), new(0.5f, 0.5f), new(250f, 38f), new(40f, 40f));

        // Canvas 1080×1920 shown at half size: the bar spans 1000×120 units below the top edge.
        Assert.Equal(new Rect(20f, 850f, 500f, 60f), bar.GetScreenRect());
        // The bar's centre is (540, 1760) in canvas units from the lower left. Adding (250, 38)
        // and taking off half of 40 gives (770, 1778), which halves to (385, 889).
        Assert.Equal(new Rect(385f, 889f, 20f, 20f), marker.GetScreenRect());
    }

    [Fact]
    public void ScreenPointTestsHonourScaleAndRotationAbove()
    {
        var ui = new UIScene(1080, 1920);
        var holder = UIFactory.Rect(ui.Root, "Holder", new(0.5f, 0.5f), new(0.5f, 0.5f), default, new(100f, 100f));
        var wide = UIFactory.Rect(holder.Transform, "Wide", new(0.5f, 0.5f), new(0.5f, 0.5f), default, new(200f, 40f));
        var centre = new Vector2(540f, 960f);

        // The point is outside the 100-unit holder but inside its 200-unit child, so a parent's
        // size does not limit the test.
        Assert.True(RectTransformUtility.RectangleContainsScreenPoint(wide, centre + new Vector2(90f, 0f)));
        Assert.False(RectTransformUtility.RectangleContainsScreenPoint(wide, centre + new Vector2(0f, 30f)));

        holder.Transform.LocalScale = new Vector3(2f);
        // Doubling the holder stretches the child's half width from 100 to 200, which puts 190
        // inside and 210 outside.
        Assert.True(RectTransformUtility.RectangleContainsScreenPoint(wide, centre + new Vector2(190f, 0f)));
        Assert.False(RectTransformUtility.RectangleContainsScreenPoint(wide, centre + new Vector2(210f, 0f)));

        holder.Transform.LocalScale = Vector3.One;
        holder.Transform.LocalEulerAngles = new Vector3(0f, 0f, 90f);
        // After a quarter turn the long side stands upright, so the two offsets swap their
        // answers.
        Assert.True(RectTransformUtility.RectangleContainsScreenPoint(wide, centre + new Vector2(0f, 90f)));
        Assert.False(RectTransformUtility.RectangleContainsScreenPoint(wide, centre + new Vector2(90f, 0f)));

        // A zero scale collapses the rect and leaves no way to map a point back, so even its
        // centre must count as a miss.
        holder.Transform.LocalScale = Vector3.Zero;
        Assert.False(RectTransformUtility.RectangleContainsScreenPoint(wide, centre));
    }

    [Fact]
    public void LocalPositionSlidesTheRectOnTopOfItsLayout()
    {
        var ui = new UIScene(1080, 1920);
        var panel = UIFactory.Stretched(ui.Root, "Panel");
        // The stretched layout alone would start at x = 0; the local position is added to it
        // without changing the size.
        panel.Transform.LocalPosition = new Vector3(-270f, 0f, 0f);

        Assert.Equal(new Rect(-270f, 0f, 1080f, 1920f), panel.GetScreenRect());
    }

    [Fact]
    public void AWorldCanvasLabelSitsInWorldUnitsOverItsOwner()
    {
        // Only the construction matters here: the objects below are not handed a world, so the
        // host has to exist before them.
        _ = new HeadlessHost();
        var rider = new SceneObject("Rider").Transform;
        rider.Position = new Vector3(10f, 0f, 50f);
        var canvas = UIFactory.WorldCanvas("NameCanvas", rider, new Vector2(400f, 100f));
        canvas.Transform.LocalPosition = new Vector3(0f, 2f, 0f);
        var name = UIFactory.Text(canvas.Transform, "Name", "Mika", 60f, Vector2.Zero, Vector2.One);
        Span<Vector3> corners = stackalloc Vector3[4];

        name.RectTransform.GetWorldCorners(corners);

        // The 400×100 canvas covers 4×1 world units, so one canvas unit is 0.01. It is centred 2
        // above the rider, which gives 8 to 12 across and 1.5 to 2.5 up; index 0 is the lower left
        // corner and 2 the upper right.
        Assert.Equal(new Vector3(8f, 1.5f, 50f), corners[0]);
        Assert.Equal(new Vector3(12f, 2.5f, 50f), corners[2]);
        var items = new List<UIDrawItem>();
        UIEventSystem.CollectDrawList(canvas, items);
        Assert.Equal(name, Assert.Single(items).Graphic);
        // A rect on a world canvas is not matched by the screen point test.
        Assert.False(RectTransformUtility.RectangleContainsScreenPoint(name.RectTransform, new Vector2(270f, 480f)));
    }
}
