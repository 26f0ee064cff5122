using System.Numerics;
using Frostline.Engine;

namespace Frostline.Game;

/// <summary>Tells the player the device is offline, with a turning snowflake; closes itself after 3 s.</summary>
public class PopupNointernet : UIPanel
{
    private static readonly Quaternion Turn = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI / 6f);

    public Image snowFlake = null!;

    public override UI_PANEL GetID() => UI_PANEL.PopupNoInternet;

    public static void Show()
    {
        if (GUIManager.Instance.NewPanel(UI_PANEL.PopupNoInternet) is PopupNointernet popup) popup.OnAppear();
    }

    public void OnAppear()
    {
        base.OnAppear(0f);
        InvokeRepeating(RotateSnowFalke, 0.05f, 1f);
        Invoke(Close, 3f);
    }

    /// <summary>Turns the snowflake by 30 degrees about the screen's z axis.</summary>
    public void RotateSnowFalke()
    {
        if (!snowFlake) return;
        var t = snowFlake.Transform;
        t.Rotation = t.Rotation * Turn;
    }
}
