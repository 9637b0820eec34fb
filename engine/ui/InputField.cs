/*
 * Holds a line of text and mirrors it in a label, with a caret while editing. Being edited is no
 * state of its own: it means that the application's input focus is this field, so only one field
 * can be edited at a time. Typed characters come in through Append and keys through OnKey; both
 * change Text, whose setter refreshes the label.
 */
using HushPatrol.Engine.Input;

namespace HushPatrol.Engine.Ui;

/// <summary>One line of typed text. A click starts the editing; Enter or a press elsewhere ends it.</summary>
public sealed class InputField : Widget, IPointerClick
{
    private const string Caret = "|";

    [Authored] private Label _label = null!;

    /// <summary>Shown while the field is empty and at rest.</summary>
    [Authored] private Graphic? _placeholder;
    [Authored] private bool _digitsOnly;
    [Authored] private int _maxLength = 32;

    [Authored]
    public string Text
    {
        get;
        set
        {
            field = value;
            // Before the field is live only the value is kept; OnEnable shows it later.
            if (IsLive)
            {
                Show();
            }
        }
    } = "";

    public bool IsEditing => Application.Current.Input.Focus == this;

    void IPointerClick.OnPointerClick(PointerEvent pointer)
    {
        if (CanvasGroup.AllowsInteraction(Transform))
        {
            Application.Current.Input.Focus = this;
            Show();
        }
    }

    internal void Append(char character)
    {
        // The length limit and the digit filter apply to typing only; text set from code is taken
        // as it is.
        if (Text.Length < _maxLength && (_digitsOnly ? char.IsAsciiDigit(character) : !char.IsControl(character)))
        {
            Text += character;
        }
    }

    internal void OnKey(Key key)
    {
        if (key == Key.Backspace && Text.Length > 0)
        {
            Text = Text[..^1];
        }
        else if (key == Key.Enter)
        {
            EndEditing();
        }
    }

    internal void EndEditing()
    {
        if (IsEditing)
        {
            // The focus goes first, because Show reads IsEditing to decide on the caret.
            Application.Current.Input.Focus = null;
            Show();
        }
    }

    protected override void OnEnable() => Show();

    protected override void OnDisable() => EndEditing();

    private void Show()
    {
        _label.Text = IsEditing ? Text + Caret : Text;
        // The caret counts as text here, so the placeholder hides as soon as editing starts, even
        // in an empty field.
        _placeholder?.Enabled = _label.Text.Length == 0;
    }
}
