using Frostline.Engine;

namespace Frostline.Game;

// Binding a key: press the action's button, then the key. The press that started it is never the
// answer; Esc cancels and is never bound; Enter and Space, which press buttons, bind only when
// pressed twice in a row, so a player moving on through the menu does not bind them by accident.
public partial class OptionsScreen
{
    public const string PressAKey = "PRESS A KEY";

    private InputAction? capturing;
    private long captureFrom = -1, escUsedAt = -1;
    private Key confirming = Key.None;

    /// <summary>The action waiting for its key, or null.</summary>
    public InputAction? Capturing => capturing;

    public void BindLeft() => StartCapture(InputAction.SteerLeft);
    public void BindRight() => StartCapture(InputAction.SteerRight);
    public void BindPause() => StartCapture(InputAction.Pause);

    private void StartCapture(InputAction action)
    {
        capturing = action;
        confirming = Key.None;
        // Only keys that go down in a later sample of the input count: the Enter or Space that
        // pressed this button went down in this one, however the frame's steps are ordered.
        captureFrom = World.Input.Samples + 1;
        KeysTaken(true);
        Refresh();
    }

    private void KeysTaken(bool taken) => FocusManager.Of(World).KeysTaken = taken;

    protected override void Update()
    {
        if (capturing is not { } action || World.Input.Samples < captureFrom) return;
        foreach (var key in Enum.GetValues<Key>())
        {
            if (key is Key.None or Key.Escape || !Input.GetKeyDown(key)) continue;
            if (key is Key.Enter or Key.Space && confirming != key)
            {
                confirming = key;
                Refresh();
                return;
            }
            var bindings = World.Input.Bindings;
            if (bindings.TryBind(action, key))
            {
                StopCapture();
                Change(p => p.TakeKeys(bindings));
            }
            return;
        }
    }

    // Esc normally reaches the capture through Close (the desktop Esc handler closes the top popup);
    // this catches it when nothing else did, after every Update, so the notice is not closed at once.
    protected override void LateUpdate()
    {
        if (capturing is not null && World.Input.Samples >= captureFrom && Input.GetKeyDown(Key.Escape)) EndCapture();
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        if (capturing is not null) StopCapture();
    }

    private void StopCapture()
    {
        capturing = null;
        confirming = Key.None;
        KeysTaken(false);
    }

    private void EndCapture()
    {
        StopCapture();
        escUsedAt = Time.FrameCount;
        Refresh();
        PopupWarning.Show(EscRefused, 2f);
    }

    /// <summary>Esc while a key is awaited cancels the wait instead of closing the options.</summary>
    public override void Close()
    {
        if (capturing is not null && World.Input.Samples >= captureFrom)
        {
            EndCapture();
            return;
        }
        if (escUsedAt == Time.FrameCount) return;
        base.Close();
    }
}
