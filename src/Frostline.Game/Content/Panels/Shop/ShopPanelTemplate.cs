using System.Numerics;
using Frostline.Engine;
using Frostline.Game.Content;

namespace Frostline.Game;

/// <summary>
/// The shop screen over the 3D scene: close and gold up top, the rider on its display spot in the
/// open middle, and a sheet at the bottom with the three tabs and the page of the chosen one.
/// </summary>
public static class ShopPanelTemplate
{
    /// <summary>Height of the bottom sheet; the rider stands in the view above it.</summary>
    public const float SheetHeight = 900f;

    /// <summary>Room left under the sheet for the banner advertisement.</summary>
    public const float SheetBottom = 160f;

    /// <summary>Room at the top of the sheet for the tab bar; the pages fill the rest.</summary>
    public const float TabBand = 225f;

    public static Template Create() => PanelKit.Template(UI_PANEL.ShopScreen, Build);

    private static SceneObject Build()
    {
        var screen = PanelKit.Begin<ShopScreen>("ShopScreen", out var root);
        screen.animIn = ANIM_IN.FADE_ALPHA;
        screen.animInTime = 0.35f;
        // Closing hides the shop at once, which also ends a spin still running on a page.
        screen.animOut = ANIM_OUT.NONE;

        PanelKit.Button(root, "ShopCloseButton", PanelKit.TopLeft, new Vector2(110f, -110f), new Vector2(130f), Palette.Ad,
            null, screen.CloseButton, icon: PanelArt.Close);
        UIFactory.Text(root, "Title", "SHOP", 96f, PanelKit.Top, PanelKit.Top, new Vector2(0f, -110f), new Vector2(400f, 130f));
        screen.coinText = PanelKit.GoldCounter(root, PanelKit.TopRight, new Vector2(-210f, -110f), "ShopGold");

        var lip = UIFactory.Panel(root, "Sheet", Vector2.Zero, new Vector2(1f, 0f), Palette.Outline,
            new Vector2(0f, SheetBottom + SheetHeight / 2f), new Vector2(-36f, SheetHeight), 56f);
        var face = UIFactory.Panel(lip.Transform, "Face", Vector2.Zero, Vector2.One, Palette.Card, default, new Vector2(-12f), 50f);

        var pages = ShopPages.Build(face.Transform, GameManager.Instance.skinData);
        ShopTabs.Build(face.Transform, pages);
        return screen.SceneObject;
    }
}
