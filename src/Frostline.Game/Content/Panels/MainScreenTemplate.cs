using System.Numerics;
using Frostline.Engine;

namespace Frostline.Game.Content;

/// <summary>
/// The screen between races, over the idle race scene: settings and gold up top with the +300
/// offer, the title and the name entry, then shop and the special rider, and the big play button.
/// </summary>
public static partial class MainScreenTemplate
{
    public const int NameLimit = 16;

    public static Template Create() => PanelKit.Template(UI_PANEL.MainScreen, Build);

    private static SceneObject Build()
    {
        var screen = PanelKit.Begin<MainScreen>("MainScreen", out var root);
        screen.animIn = ANIM_IN.FADE_ALPHA;
        screen.animInTime = 0.35f;
        screen.animOut = ANIM_OUT.FADE_ALPHA;
        screen.animOutTime = 0.25f;

        PanelKit.Button(root, "SettingButton", PanelKit.TopLeft, new Vector2(110f, -110f), new Vector2(130f), Palette.Shop,
            null, screen.ButtonSetting, icon: PanelArt.Gear);
        screen.coinText = PanelKit.GoldCounter(root, PanelKit.TopRight, new Vector2(-210f, -110f));
        var more = PanelKit.Button(root, "MoreGoldButton", PanelKit.TopRight, new Vector2(-180f, -250f), new Vector2(300f, 110f),
            Palette.Go, "+300", screen.MoreGoldButton, 56f, PanelArt.Coin);
        PanelKit.AdBadge(more);

        UIFactory.Text(root, "Title", "FROSTLINE", 150f, PanelKit.Top, PanelKit.Top, new Vector2(0f, -470f), new Vector2(1000f, 190f));
        UIFactory.Text(root, "Tagline", "Slide. Flip. Win.", 54f, PanelKit.Top, PanelKit.Top, new Vector2(0f, -580f), new Vector2(900f, 80f),
            color: Palette.Snow);

        // A shaded card, like the gold counter's, keeps the name entry apart from the scenery behind it.
        UIFactory.Panel(root, "NameCard", PanelKit.Top, PanelKit.Top, Palette.Pill, new Vector2(0f, -760f), new Vector2(720f, 250f), 44f)
            .RaycastTarget = false;
        UIFactory.Text(root, "NameCaption", "YOUR NAME", 44f, PanelKit.Top, PanelKit.Top, new Vector2(0f, -700f), new Vector2(640f, 60f));
        // A dark rim so the white field reads as a box over the snow.
        UIFactory.Panel(root, "NameFrame", PanelKit.Top, PanelKit.Top, Palette.Outline, new Vector2(0f, -790f), new Vector2(656f, 126f), 34f)
            .RaycastTarget = false;
        var field = UIFactory.InputField(root, "NameField", PanelKit.Top, new Vector2(0f, -790f), new Vector2(640f, 110f), "Player", NameLimit, 56f);
        field.OnEndEdit.AddListener(screen.InputPlayerName);
        screen.playerName = field;

        // Which level the play button starts, on a pill like the gold counter's, with the best run on
        // that level's track under it.
        var next = UIFactory.Panel(root, "LevelPill", PanelKit.Bottom, PanelKit.Bottom, Palette.Pill, new Vector2(0f, 745f), new Vector2(600f, 160f), 60f);
        next.RaycastTarget = false;
        screen.levelText = UIFactory.Text(next.Transform, "LevelLabel", "LEVEL 1", 68f, new Vector2(0f, 0.42f), Vector2.One, color: Palette.Gold);
        RecordsLineTemplate.Add(next.Transform);
        AddTrackButtons(root, screen);

        PanelKit.Button(root, "ShopButton", PanelKit.Bottom, new Vector2(-255f, 250f), new Vector2(450f, 150f), Palette.Shop,
            "SHOP", screen.ButtonShop, 60f, PanelArt.Star);
        var special = PanelKit.Button(root, "SpecialButton", PanelKit.Bottom, new Vector2(255f, 250f), new Vector2(450f, 150f), Palette.Special,
            "SPECIAL", screen.ButtonPlayAds, 60f, PanelArt.Crown);
        PanelKit.AdBadge(special);
        PanelKit.Button(root, "PlayButton", PanelKit.Bottom, new Vector2(0f, 500f), new Vector2(620f, 210f), Palette.Play,
            "PLAY", screen.ButtonPlay, 110f, PanelArt.PlayArrow).SceneObject.AddComponent<FocusHint>().IsDefault = true;
        return screen.SceneObject;
    }
}
