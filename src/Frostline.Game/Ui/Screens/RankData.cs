using System.Globalization;
using System.Numerics;
using Frostline.Engine;

namespace Frostline.Game;

/// <summary>One row of the win screen's rank board; the player's row pulses.</summary>
public class RankData : Behaviour
{
    public RectTransform rectTransform = null!;
    public Label nameText = null!;
    public Label coinText = null!;
    public Label killText = null!;
    public Label rankText = null!;
    public Label? timeText;

    /// <summary>The row's finishing time in seconds under the TIME heading, or a dash for a rider still on the track.</summary>
    public void SetTime(float? seconds)
    {
        if (timeText != null) timeText.Text = seconds is float s ? Text(s) : "-";
    }

    public static string Text(float seconds) => seconds.ToString("0.0", System.Globalization.CultureInfo.InvariantCulture);

    /// <summary>Back to rest: scale 1, any pulse stopped.</summary>
    public void SetUp()
    {
        rectTransform.Transform.LocalScale = Vector3.One;
        Tweens.KillAll(rectTransform);
    }

    /// <summary>The player's row.</summary>
    public void Init(string name, int coin, int kill)
    {
        nameText.Text = name;
        coinText.Text = coin.ToString(CultureInfo.InvariantCulture);
        killText.Text = "x" + kill;
        ZoomInAnimation();
    }

    /// <summary>A rival's row with made-up coins and kills.</summary>
    public void Init(string name)
    {
        int a = RandomSource.Range(0, 2);
        int coin = RandomSource.Range(30, 50) + 10 * a;
        nameText.Text = name;
        coinText.Text = coin.ToString(CultureInfo.InvariantCulture);
        killText.Text = "x" + a;
    }

    public void ZoomInAnimation()
    {
        rectTransform.Transform.LocalScale = Vector3.One;
        rectTransform.DoScale(new Vector3(1.05f, 1.05f, 1f), 0.5f).SetEase(Ease.Linear).OnComplete(ZoomOutAnimation);
    }

    public void ZoomOutAnimation()
    {
        rectTransform.Transform.LocalScale = new Vector3(1.05f);
        rectTransform.DoScale(Vector3.One, 0.5f).SetEase(Ease.Linear).OnComplete(ZoomInAnimation);
    }

    /// <summary>Places 4 and on are written out; the first three keep the row's own display.</summary>
    public void SetRank(int r)
    {
        if (r >= 4) rankText.Text = r + "th";
    }
}
