using Frostline.Engine;

namespace Frostline.Game;

// Binding a key: press the action's button, then the key. Esc cancels; it is never bound.
public partial class OptionsScreen
{
    private InputAction? capturing;
    private long captureFrom = -1, escUsedAt = -1;

    /// <summary>The action waiting for its key, or null.</summary>
    public InputAction? Capturing => capturing;

    public void BindLeft() => StartCapture(InputAction.SteerLeft);
    public void BindRight() => StartCapture(InputAction.SteerRight);
    public void BindPause() => StartCapture(InputAction.Pause);

    private void StartCapture(InputAction action)
    {
        capturing = action;
        // Keys held on the frame of the press (Enter on a focused button) are not the answer.
        captureFrom = Time.FrameCount + 1;
        Refresh();
    }

    protected override void Update()
    {
        if (capturing is not { } action || Time.FrameCount < captureFrom) return;
        foreach (var key in Enum.GetValues<Key>())
        {
            if (key is Key.None or Key.Escape || !Input.GetKeyDown(key)) continue;
            var bindings = World.Input.Bindings;
            if (bindings.TryBind(action, key))
            {
                capturing = null;
                Change(p => p.TakeKeys(bindings));
            }
            return;
        }
    }

    // Esc normally reaches the capture through Close (the desktop Esc handler closes the top popup);
    // this catches it when nothing else did, after every Update, so the notice is not closed at once.
    protected override void LateUpdate()
    {
        if (capturing is not null && Time.FrameCount >= captureFrom && Input.GetKeyDown(Key.Escape)) EndCapture();
    }

    private void EndCapture()
    {
        capturing = null;
        escUsedAt = Time.FrameCount;
        Refresh();
        PopupWarning.Show(EscRefused, 2f);
    }

    /// <summary>Esc while a key is awaited cancels the wait instead of closing the options.</summary>
    public override void Close()
    {
        if (capturing is not null && Time.FrameCount >= captureFrom)
        {
            EndCapture();
            return;
        }
        if (escUsedAt == Time.FrameCount) return;
        base.Close();
    }
}
