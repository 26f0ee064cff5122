namespace Frostline.Engine;

/// <summary>
/// A one-line text entry. A press on it takes the keyboard; typed characters are appended (control
/// characters are dropped, pasted text arrives as typed text), Backspace removes the last character,
/// Enter or Escape (or a press elsewhere) ends the edit and raises <see cref="OnEndEdit"/>.
/// While the entry is empty the <see cref="Placeholder"/> shows instead.
/// </summary>
public sealed class InputField : Behaviour, IPointerDownHandler
{
    private string text = "";
    private int characterLimit;
    private Label? textComponent;
    private Label? placeholder;

    /// <summary>The entered text. Setting it trims it to the limit and raises <see cref="OnValueChanged"/> when it changes.</summary>
    public string Text
    {
        get => text;
        set => SetText(Clip(value ?? "", characterLimit));
    }

    /// <summary>Longest text allowed, in characters; 0 for no limit.</summary>
    public int CharacterLimit
    {
        get => characterLimit;
        set
        {
            characterLimit = Math.Max(0, value);
            SetText(Clip(text, characterLimit));
        }
    }

    /// <summary>Shows the entered text.</summary>
    public Label? TextComponent
    {
        get => textComponent;
        set { textComponent = value; Refresh(); }
    }

    /// <summary>Shown while the entry is empty.</summary>
    public Label? Placeholder
    {
        get => placeholder;
        set { placeholder = value; Refresh(); }
    }

    public bool Interactable { get; set; } = true;

    public UIEvent<string> OnValueChanged { get; } = new();
    public UIEvent<string> OnEndEdit { get; } = new();

    /// <summary>True while the field has the keyboard.</summary>
    public bool IsFocused { get; private set; }

    /// <summary>Gives the field the keyboard.</summary>
    public void ActivateInputField()
    {
        if (!IsActiveAndEnabled || !Interactable || IsFocused) return;
        UIEventSystem.Of(World).Focus(this);
        IsFocused = true;
    }

    /// <summary>Takes the keyboard away and raises <see cref="OnEndEdit"/>.</summary>
    public void DeactivateInputField()
    {
        if (!IsFocused) return;
        IsFocused = false;
        UIEventSystem.Of(World).Blur(this);
        OnEndEdit.Invoke(text);
    }

    public void OnPointerDown(PointerEventData eventData)
    {
        if (CanvasGroup.AllowsInteraction(Transform)) ActivateInputField();
    }

    protected override void Awake() => Refresh();

    protected override void OnDisable() => DeactivateInputField();

    /// <summary>Applies this frame's keyboard input while focused.</summary>
    internal void ProcessKeys(InputState input)
    {
        var typed = input.InputString;
        if (typed.Length > 0) SetText(Append(text, typed, characterLimit));
        if (input.GetKeyDown(Key.Backspace) && text.Length > 0) SetText(RemoveLast(text));
        if (input.GetKeyDown(Key.Enter) || input.GetKeyDown(Key.Escape)) DeactivateInputField();
    }

    private void SetText(string value)
    {
        if (value == text) return;
        text = value;
        Refresh();
        OnValueChanged.Invoke(text);
    }

    private void Refresh()
    {
        if (EngineObject.IsAlive(textComponent)) textComponent!.Text = text;
        if (EngineObject.IsAlive(placeholder)) placeholder!.Enabled = text.Length == 0;
    }

    private static string Append(string current, string typed, int limit)
    {
        var sb = new System.Text.StringBuilder(current);
        for (int i = 0; i < typed.Length; i++)
        {
            char c = typed[i];
            int width = 1;
            if (char.IsHighSurrogate(c))
            {
                if (i + 1 >= typed.Length || !char.IsLowSurrogate(typed[i + 1])) continue;
                width = 2;
            }
            else if (char.IsLowSurrogate(c) || char.IsControl(c)) continue;
            if (limit > 0 && sb.Length + width > limit) break;
            sb.Append(typed, i, width);
            i += width - 1;
        }
        return sb.ToString();
    }

    private static string RemoveLast(string s)
    {
        int cut = s.Length >= 2 && char.IsLowSurrogate(s[^1]) && char.IsHighSurrogate(s[^2]) ? 2 : 1;
        return s[..^cut];
    }

    private static string Clip(string s, int limit)
    {
        if (limit <= 0 || s.Length <= limit) return s;
        // Never cut a character made of two UTF-16 units in half.
        int n = char.IsHighSurrogate(s[limit - 1]) ? limit - 1 : limit;
        return s[..n];
    }
}
