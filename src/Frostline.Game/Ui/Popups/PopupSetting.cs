using Frostline.Engine;

namespace Frostline.Game;

/// <summary>Sound and vibration switches; a press held outside the popup's body closes it.</summary>
public class PopupSetting : UIPanel
{
    public RectTransform rectTransform = null!;
    public Image vibrateImg = null!;
    public Sprite? vibrateOnImg;
    public Sprite? vibrateOffImg;
    public Image soundImg = null!;
    public Sprite? soundOnImg;
    public Sprite? soundOffImg;

    public override UI_PANEL GetID() => UI_PANEL.PopupSetting;

    public static void Show()
    {
        // If NewPanel yields null or another type, the pattern fails and nothing opens.
        if (GUIManager.Instance.NewPanel(UI_PANEL.PopupSetting) is PopupSetting popup) popup.OnAppear();
    }

    public void OnAppear()
    {
        // Zero schedules no timed close.
        base.OnAppear(0f);
        var data = GameManager.Instance.Data;
        vibrateImg.Sprite = data.Vibrate ? vibrateOnImg : vibrateOffImg;
        soundImg.Sprite = data.Sound ? soundOnImg : soundOffImg;
    }

    protected override void Update()
    {
        if (!SceneObject.ActiveSelf || !PrimaryPointerHeld(out var position)) return;
        // A press on a popup over this one (the options screen) is not a press outside this one.
        if (!ReferenceEquals(GUIManager.Instance.GetTopPopup(), this)) return;
        if (!RectTransformUtility.RectangleContainsScreenPoint(rectTransform, position, Camera.Main)) Close();
    }

    public void ButtonVibrate()
    {
        var data = GameManager.Instance.Data;
        if (data.Vibrate)
        {
            vibrateImg.Sprite = vibrateOffImg;
            data.Vibrate = false;
        }
        else
        {
            vibrateImg.Sprite = vibrateOnImg;
            data.Vibrate = true;
        }
        Database.SaveData();
    }

    public void ButtonSound()
    {
        var data = GameManager.Instance.Data;
        var audio = AudioManager.Instance;
        if (data.Sound)
        {
            soundImg.Sprite = soundOffImg;
            data.Sound = false;
            Database.SaveData();
            // This silences what is playing, so the other branch has to start "Idle" again.
            // Without an audio manager the choice is still saved.
            if (audio) audio!.StopAll();
        }
        else
        {
            soundImg.Sprite = soundOnImg;
            data.Sound = true;
            Database.SaveData();
            if (audio) audio!.Play("Idle");
        }
    }

    /// <summary>Opens the options screen over this popup; backing out of it comes back here.</summary>
    public void ButtonOptions() => OptionsScreen.Show();

    /// <summary>The first touch, or the left mouse button, while it is held down.</summary>
    private static bool PrimaryPointerHeld(out System.Numerics.Vector2 position)
    {
        // Touch takes precedence over the mouse. A finger can still be counted in the frame it
        // lifts, so the phase decides whether it is held.
        if (Input.TouchCount > 0)
        {
            var touch = Input.GetTouch(0);
            position = touch.Position;
            return touch.Phase is not (TouchPhase.Ended or TouchPhase.Canceled);
        }
        position = Input.MousePosition;
        return Input.GetMouseButton(0);
    }
}
