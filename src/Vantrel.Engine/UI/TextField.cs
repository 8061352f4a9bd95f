using System.Globalization;
using System.Numerics;
using System.Text;
using Vantrel.Engine.Graphics;
using Vantrel.Engine.Input;
using Vantrel.Engine.Platform;
using Vantrel.Engine.Scenes;

namespace Vantrel.Engine.UI;

/// <summary>
/// One line of typed text: a click focuses it, typed and pasted text arrive as text events, Backspace deletes,
/// Enter submits. Control characters are dropped and the length is capped, so what it holds is always one
/// printable line. While it is empty and unfocused it shows its placeholder.
/// </summary>
public sealed class TextField : Component, IPointerDownHandler
{
    /// <summary>Seconds the caret stays on, then off.</summary>
    public const float CaretBlink = 0.5f;

    private const float Inset = 12f;
    private const float CaretWidth = 2f;

    private string _value = "";

    public Text TextView { get; private set; } = null!;

    public Text PlaceholderView { get; private set; } = null!;

    public Image Caret { get; private set; } = null!;

    /// <summary>0 for no limit; counted in characters as the player sees them.</summary>
    public int MaxLength { get; set; }

    public bool IsFocused { get; private set; }

    public bool Interactable { get; set; } = true;

    /// <summary>Called with the new text after each change.</summary>
    public event Action<string>? ValueChanged;

    /// <summary>Called with the text when Enter is pressed or focus leaves.</summary>
    public event Action<string>? EndEdit;

    public string Value
    {
        get => _value;
        set
        {
            string cleaned = Clean("", value ?? "");
            if (cleaned == _value)
                return;
            _value = cleaned;
            ShowValue();
            ValueChanged?.Invoke(_value);
        }
    }

    public string Placeholder
    {
        get => PlaceholderView.Content;
        set => PlaceholderView.Content = value;
    }

    /// <summary>A field with a panel background, its text, placeholder and caret.</summary>
    public static TextField Create(string name, Node parent, Vector2 size, Color background, Color textColor)
    {
        var rect = RectTransform.Create(name, parent);
        rect.SizeDelta = size;
        Graphic.Add<Image>(rect.Node).Color = background;
        rect.Node.AddComponent<RectMask>();
        var field = rect.Node.AddComponent<TextField>();
        field.PlaceholderView = AddText(rect.Node, "Placeholder", textColor with { A = textColor.A * 0.45f });
        field.TextView = AddText(rect.Node, "Text", textColor);
        var caret = RectTransform.Create("Caret", rect.Node);
        caret.Place(
            new Vector2(0f, 0.5f),
            new Vector2(CaretWidth, size.Y * 0.6f),
            new Vector2(Inset, 0f),
            new Vector2(0f, 0.5f)
        );
        field.Caret = Graphic.Add<Image>(caret.Node);
        field.Caret.Color = textColor;
        field.Caret.RaycastTarget = false;
        caret.Node.SetActive(false);
        return field;
    }

    private static Text AddText(Node parent, string name, Color color)
    {
        var rect = RectTransform.Create(name, parent).Span(Vector2.Zero, Vector2.One, new Vector4(Inset, 0, Inset, 0));
        var text = Graphic.Add<Text>(rect.Node);
        text.Color = color;
        text.Wrap = false;
        text.BestFit = false;
        text.RichTags = false;
        text.Alignment = Alignment.MiddleLeft;
        return text;
    }

    public void OnPointerDown(PointerData pointer)
    {
        if (Interactable && CanvasGroup.AllowsInteraction(Node))
            UiSystem.Of(App).Focus(this);
    }

    public void Focus() => UiSystem.Of(App).Focus(this);

    public void Blur()
    {
        if (IsFocused)
            UiSystem.Of(App).Focus(null);
    }

    internal void OnFocusChanged(bool focused)
    {
        IsFocused = focused;
        // The platform sends typed text only while some field asks for it.
        var entry = App.Platform.Get<ITextInput>();
        if (focused)
            entry?.Start();
        else
            entry?.Stop();
        ShowValue();
        if (!focused)
            EndEdit?.Invoke(_value);
    }

    protected override void OnDisable() => Blur();

    protected internal override void Update()
    {
        if (!IsFocused)
            return;
        foreach (var e in UiSystem.Of(App).Typing)
        {
            if (e is TextEvent typed)
            {
                Value = Clean(_value, typed.Text);
                continue;
            }
            if (e is not KeyEvent { Down: true } key)
                continue;
            if (key.Key == Key.Backspace && _value.Length > 0)
                Value = RemoveLast(_value);
            else if (key.Key == Key.Enter && !key.Repeat)
                Blur();
            else if (key.Key == Key.Escape)
                Blur();
            if (!IsFocused)
                break;
        }
        if (!IsFocused)
            return;
        bool on = (Time.UnscaledTime % (CaretBlink * 2)) < CaretBlink;
        Caret.Node.SetActive(on);
        float end = MathF.Min(TextView.PreferredWidth, TextView.RectTransform.Size.X);
        Caret.RectTransform.AnchoredPosition = new Vector2(Inset + end + 1f, 0f);
    }

    private void ShowValue()
    {
        TextView.Content = _value;
        PlaceholderView.Node.SetActive(_value.Length == 0 && !IsFocused);
        if (!IsFocused)
            Caret.Node.SetActive(false);
    }

    /// <summary>Appends the printable part of what was typed, up to the length limit.</summary>
    private string Clean(string current, string typed)
    {
        var builder = new StringBuilder(current);
        int count = new StringInfo(current).LengthInTextElements;
        var elements = StringInfo.GetTextElementEnumerator(typed);
        while (elements.MoveNext())
        {
            string element = elements.GetTextElement();
            if (element.Any(char.IsControl))
                continue;
            if (MaxLength > 0 && count >= MaxLength)
                break;
            builder.Append(element);
            count++;
        }
        return builder.ToString();
    }

    private static string RemoveLast(string value)
    {
        var info = new StringInfo(value);
        return info.LengthInTextElements == 0 ? value : info.SubstringByTextElements(0, info.LengthInTextElements - 1);
    }
}
