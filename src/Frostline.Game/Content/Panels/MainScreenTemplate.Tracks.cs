/*
 * Adds two equal buttons to the main screen's root, wired to the screen's own methods.
 */
using System.Numerics;
using Frostline.Engine;

namespace Frostline.Game.Content;

// TRACKS and RECORDS, between the name card and the level pill.
public static partial class MainScreenTemplate
{
    private static void AddTrackButtons(Transform root, MainScreen screen)
    {
        // At ±215 and 400 wide they leave 30 between them; their lower edge, 865, clears the level
        // pill's top at 825.
        PanelKit.Button(root, "TracksButton", PanelKit.Bottom, new Vector2(-215f, 925f), new Vector2(400f, 120f), MenuColors.Action,
            "TRACKS", screen.ButtonTracks, 54f);
        PanelKit.Button(root, "RecordsButton", PanelKit.Bottom, new Vector2(215f, 925f), new Vector2(400f, 120f), MenuColors.Neutral,
            "RECORDS", screen.ButtonRecords, 54f);
    }
}
