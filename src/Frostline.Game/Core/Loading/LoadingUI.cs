using Frostline.Engine;

namespace Frostline.Game;

/// <summary>The animated loading text: "Loading..", "Loading...", "Loading." every half second.</summary>
public class LoadingUI : Behaviour
{
    public Label loadingText = null!;
    public int x;

    protected override void OnEnable()
    {
        x = 0;
        InvokeRepeating(ChangeText, 0.5f, 0.5f);
    }

    protected override void OnDisable() => CancelInvoke(nameof(ChangeText));

    /// <summary>Advances the text by one step.</summary>
    public void ChangeText()
    {
        string? text = x switch
        {
            0 => "Loading..",
            1 => "Loading...",
            2 => "Loading.",
            _ => null,
        };
        if (text is not null && loadingText) loadingText.Text = text;
        x = x == 2 ? 0 : x + 1;
    }
}
