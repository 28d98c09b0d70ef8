using Scrivolo.Engine.Rendering;

namespace Scrivolo.Engine.Ui;

/// <summary>A one-line text field: a click focuses it, typed characters go in while focused.</summary>
public sealed class TextInput : UiElement, IPointerHandler
{
    private string? caretSource;
    private string caretText = "|";

    public string Value { get; set; } = "";

    public int MaxLength { get; set; } = 64;

    public float FontSize { get; set; } = 32f;

    public Color TextColor { get; set; } = Color.Black;

    public Color BackgroundColor { get; set; } = Color.White;

    public bool IsFocused { get; private set; }

    /// <summary>Raised when Enter is pressed while the field has the focus.</summary>
    public event Action? Submitted;

    public void OnPointerDown() => IsFocused = true;

    public void OnPointerUp(bool inside) { }

    protected override void Update()
    {
        if (!IsFocused)
            return;
        var input = Engine.Input;
        if (input.Pressed && !CanvasQuad.Contains(input.Position))
        {
            IsFocused = false;
            return;
        }
        // Every press counts: several in one frame take as many characters.
        if (input.Backspaces > 0 && Value.Length > 0)
            Value = Value[..Math.Max(0, Value.Length - input.Backspaces)];
        if (input.TypedText.Length > 0)
            Value = (Value + input.TypedText)[..Math.Min(MaxLength, Value.Length + input.TypedText.Length)];
        if (input.EnterPressed)
            Submitted?.Invoke();
    }

    internal override void Draw(IRenderer renderer, float groupAlpha)
    {
        var quad = CanvasQuad;
        renderer.DrawRect(quad, BackgroundColor.WithAlpha(BackgroundColor.A * groupAlpha));
        var shown = IsFocused ? WithCaret() : Value;
        if (shown.Length > 0)
            renderer.DrawText(shown, quad, FontSize, TextColor.WithAlpha(TextColor.A * groupAlpha), TextAlign.Left);
    }

    // Rebuilt only when the value changes, so a focused field does not allocate every frame.
    private string WithCaret()
    {
        if (!ReferenceEquals(caretSource, Value))
        {
            caretSource = Value;
            caretText = Value + "|";
        }
        return caretText;
    }
}
