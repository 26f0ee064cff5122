using System.Numerics;
using Frostline.Engine;

namespace Frostline.Game.Content;

// In the card's header, right of the title: the controls and credits card, which also brings the
// first-race hint back.
public static partial class OptionsScreenTemplate
{
    private static void AddControlsStrip(Transform face, OptionsScreen screen) =>
        PanelKit.Button(face, "ControlsButton", PanelKit.Top, new Vector2(355f, -60f), new Vector2(230f, 80f), MenuColors.Action,
            "CONTROLS", screen.OpenControls, 36f);
}
