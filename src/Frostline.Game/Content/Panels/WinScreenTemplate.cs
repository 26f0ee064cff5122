/*
 * Builds the win screen and fills the fields its WinScreen component works with. Build sets up the
 * title, gold counter and buttons, and calls BuildChapterBar for the progress steps and BuildBoard
 * for the ranking. BuildBoard gets its headings and rows from RankRow and adds the rows to the
 * screen in place order. Nothing here knows the race result: rows, chapter icons and steps start
 * neutral and are the screen's to update.
 */
using System.Numerics;
using Frostline.Engine;

namespace Frostline.Game.Content;

/// <summary>
/// The win board: title and gold total, the chapter bar between this chapter's icon and the
/// next one's, six rank rows, and collect / ×5 / continue at the bottom.
/// </summary>
public static class WinScreenTemplate
{
    public const int Rows = 6;
    /// <summary>
    /// The bar's spacing suits five steps: the outer ones end at 2 × 124 + 56 = 304, and the
    /// chapter icons begin at 400 - 65 = 335. Seven would run into the icons.
    /// </summary>
    public const int ChapterSteps = 5;
    /// <summary>
    /// Distance between row centres. RankRow panels are 100 tall, so 112 leaves a gap of 12.
    /// </summary>
    private const float RowHeight = 112f;
    private const float HeadingsHeight = 48f;

    public static Template Create() => PanelKit.Template(UI_PANEL.WinScreen, Build);

    private static SceneObject Build()
    {
        var screen = PanelKit.Begin<WinScreen>("WinScreen", out var root);
        screen.animIn = ANIM_IN.FROM_BOT;
        screen.animInTime = 0.5f;
        screen.animOut = ANIM_OUT.FADE_ALPHA;
        screen.animOutTime = 0.25f;

        PanelKit.Dim(root, new Color(0.04f, 0.07f, 0.15f, 0.25f));
        UIFactory.Text(root, "Title", "YOU WIN!", 140f, PanelKit.Top, PanelKit.Top, new Vector2(0f, -250f), new Vector2(1000f, 180f), color: Palette.Gold);
        screen.coinText = PanelKit.GoldCounter(root, PanelKit.TopRight, new Vector2(-210f, -100f));
        BuildChapterBar(root, screen);
        BuildBoard(root, screen);
        NewBestLineTemplate.Add(root);

        screen.collectButton = PanelKit.Button(root, "CollectButton", PanelKit.Bottom, new Vector2(-235f, 330f), new Vector2(430f, 170f),
            Palette.Go, "COLLECT", screen.CollectButton, 56f, PanelArt.Coin);
        // The screen's collectx2Button is the ×5 button: its caption and click handler are both
        // for ×5.
        screen.collectx2Button = PanelKit.Button(root, "Collect5Button", PanelKit.Bottom, new Vector2(235f, 330f), new Vector2(430f, 170f),
            Palette.Play, "×5", screen.Collectx5Button, 80f, PanelArt.Coin);
        PanelKit.AdBadge(screen.collectx2Button);
        screen.continueButton = PanelKit.Button(root, "ContinueButton", PanelKit.Bottom, new Vector2(0f, 330f), new Vector2(560f, 180f),
            Palette.Shop, "CONTINUE", screen.ContinueButton, 64f, PanelArt.PlayArrow);
        // It lies in the same place as the two collect buttons, spanning -280 to 280 across both,
        // so it starts hidden. Whatever shows it should hide that pair.
        screen.continueButton.SceneObject.SetActive(false);
        // This is the ×5 button's rectangle, not the screen's own.
        screen.rectTransform = screen.collectx2Button.SceneObject.GetComponent<RectTransform>()!;
        return screen.SceneObject;
    }

    private static void BuildChapterBar(Transform root, WinScreen screen)
    {
        var bar = UIFactory.Rect(root, "ChapterBar", PanelKit.Top, PanelKit.Top, new Vector2(0f, -440f), new Vector2(960f, 140f));
        screen.currentChapter = UIFactory.Image(bar.Transform, "CurrentChapter", PanelKit.Center, new Vector2(-400f, 0f), new Vector2(130f), PanelArt.Circle, Palette.Snow);
        screen.nextChapter = UIFactory.Image(bar.Transform, "NextChapter", PanelKit.Center, new Vector2(400f, 0f), new Vector2(130f), PanelArt.Circle, Palette.Snow);
        // The screen gets both step sprites so it can switch each step between lit and dark. The
        // steps start dark.
        screen.fill = PanelArt.StepLit;
        screen.unFill = PanelArt.StepDark;
        screen.progressFills = new Image[ChapterSteps];
        for (int i = 0; i < ChapterSteps; i++)
            screen.progressFills[i] = UIFactory.Image(bar.Transform, "Step" + (i + 1), PanelKit.Center,
                new Vector2((i - (ChapterSteps - 1) / 2f) * 124f, 0f), new Vector2(112f), PanelArt.StepDark);
    }

    private static void BuildBoard(Transform root, WinScreen screen)
    {
        // The headings' strip sits above the rows; the board grows upwards by it.
        float height = Rows * RowHeight + 40f + HeadingsHeight;
        // With six rows, height is 6 × 112 + 40 + 48 = 760. Raising the centre by half the
        // headings' height keeps the bottom edge at 84 - 386 = -302, where it would be without
        // headings.
        var board = UIFactory.Panel(root, "RankBoard", PanelKit.Center, PanelKit.Center, Palette.Outline, new Vector2(0f, 60f + HeadingsHeight / 2f), new Vector2(940f, height + 12f), 40f);
        // The outline is 12 units larger both ways, so the face is exactly height tall and height
        // / 2 is its top edge. The positions below depend on that.
        var face = UIFactory.Panel(board.Transform, "Face", Vector2.Zero, Vector2.One, Palette.Card, default, new Vector2(-12f), 36f);
        RankRow.Headings(face.Transform, height / 2f - 12f - HeadingsHeight / 2f);
        for (int i = 0; i < Rows; i++)
        {
            // Row centres run down from the top: the first is at 380 - 20 - 48 - 56 = 256, the
            // sixth at -304. That one ends at -354, inside the face's bottom edge at -380.
            float y = height / 2f - 20f - HeadingsHeight - RowHeight * (i + 0.5f);
            // Places count from 1, so index i in rankDatas holds place i + 1.
            screen.rankDatas.Add(RankRow.Build(face.Transform, i + 1, y));
        }
    }
}
