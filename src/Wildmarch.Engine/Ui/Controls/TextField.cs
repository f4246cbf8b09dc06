using System.Buffers;
using System.Text;
using SkiaSharp;
using Keyboard = Wildmarch.Engine.Input.Input;

namespace Wildmarch.Engine.Ui;

/// <summary>One line of plain text that the player types, with a caret and the clipboard.</summary>
public class TextField(TextStyle style) : Control
{
    private const float BLINK_PERIOD = 1;
    private const float CARET_WIDTH = 4;
    private const float FAINT_ALPHA = 0.4f;

    private readonly TextBlock _block = new();
    private string _text = "";
    private int _caret;
    private float _caretX;
    private bool _allSelected;
    private float _blink;

    public event Action<string>? Changed;

    /// <summary>Raised by the Enter key.</summary>
    public event Action<string>? Submitted;

    public string Text
    {
        get => _text;
        set => Replace(0, _text.Length, value);
    }

    /// <summary>Shown faintly while the field is empty.</summary>
    public string Placeholder
    {
        get;
        set
        {
            field = value;
            Rebuild();
        }
    } = "";

    public int MaxLength { get; set; } = 200;

    /// <summary>Which characters may be typed or pasted, beside the typeface's: one that it cannot draw never is.</summary>
    public Func<Rune, bool> Allows { get; set; } = _ => true;

    /// <summary>Raised once for a typing or a paste that held characters the field would not take, with them.</summary>
    public event Action<IReadOnlyList<Rune>>? Refused;

    public bool IsFocused => Keyboard.Focused == this;

    public override bool HasListeners => true;

    public void Focus() => (Keyboard.Focused, _blink) = (this, 0);

    public void Blur()
    {
        _allSelected = false;
        if (IsFocused)
            Keyboard.Focused = null;
    }

    /// <summary>
    /// Takes what was typed a whole character at a time, so that a character of two units is kept or refused whole:
    /// the field refuses what its typeface cannot draw, so that nothing shows as a box, and what its owner does not
    /// allow. A half of such a character alone and control characters are dropped without a word.
    /// </summary>
    internal void Insert(string typed)
    {
        var accepted = new StringBuilder();
        List<Rune>? refused = null;
        for (var rest = typed.AsSpan(); !rest.IsEmpty; )
        {
            var status = Rune.DecodeFromUtf16(rest, out var character, out var units);
            if (status == OperationStatus.Done && !Rune.IsControl(character))
            {
                if (Fonts.CanDraw(character) && Allows(character))
                    accepted.Append(rest[..units]);
                else
                    (refused ??= []).Add(character);
            }
            rest = rest[Math.Max(1, units)..];
        }
        Replace(_allSelected ? 0 : _caret, _allSelected ? _text.Length : 0, accepted.ToString());
        if (refused is not null)
            Refused?.Invoke(refused);
    }

    internal void HandleKey(Key key)
    {
        switch (key)
        {
            case Key.Backspace or Key.Delete when _allSelected:
                Text = "";
                break;
            case Key.Backspace when _caret > 0:
                Replace(Before(_caret), _caret - Before(_caret), "");
                break;
            case Key.Delete when _caret < _text.Length:
                Replace(_caret, After(_caret) - _caret, "");
                break;
            case Key.Left:
                MoveCaret(Before(_caret));
                break;
            case Key.Right:
                MoveCaret(After(_caret));
                break;
            case Key.Home:
                MoveCaret(0);
                break;
            case Key.End:
                MoveCaret(_text.Length);
                break;
            case Key.SelectAll:
                _allSelected = true;
                break;
            case Key.Copy:
                Keyboard.Clipboard.Text = _text;
                break;
            case Key.Cut:
                (Keyboard.Clipboard.Text, Text) = (_text, "");
                break;
            case Key.Paste:
                Insert(Keyboard.Clipboard.Text);
                break;
            case Key.Escape:
                Blur();
                break;
            case Key.Enter:
                Blur();
                Submitted?.Invoke(_text);
                break;
        }
    }

    private protected override void OnActivationChanged(bool active) => Blur();

    protected override void OnPointerDown(PointerEvent pointer)
    {
        Focus();
        var x = ToLocal(pointer.Position).X - TextLeft;
        MoveCaret(
            Enumerable
                .Range(0, _text.Length + 1)
                .Where(IsBetweenCharacters)
                .MinBy(index => Math.Abs(WidthUpTo(index) - x))
        );
    }

    protected internal override void OnUpdate() => _blink = (_blink + Time.RealDeltaTime) % BLINK_PERIOD;

    protected override Vector2 MeasureContent(Vector2 available) => new(0, style.Size * style.LineSpacing);

    protected override void Draw(SKCanvas canvas, SKRect bounds)
    {
        var half = style.Size * style.LineSpacing / 2;
        var line = new SKRect(TextLeft, bounds.MidY - half, TextLeft + _block.Size.X, bounds.MidY + half);
        var faint = style.Color with { A = FAINT_ALPHA };
        canvas.Save();
        canvas.ClipRect(new(Padding.Left - CARET_WIDTH, 0, bounds.Right - Padding.Right + CARET_WIDTH, bounds.Bottom));
        if (_allSelected && _text.Length > 0)
            canvas.DrawRect(line, Paints.Fill(faint));
        _block.Draw(canvas, line, Anchor.Left, _text.Length > 0 ? style.Color : faint);
        if (IsFocused && _blink < BLINK_PERIOD / 2)
            canvas.DrawRect(line.Left + _caretX, line.Top, CARET_WIDTH, line.Height, Paints.Fill(style.Color));
        canvas.Restore();
    }

    /// <summary>A text longer than the field slides left to keep the caret in sight.</summary>
    private float TextLeft => Padding.Left - Math.Max(0, _caretX - InnerSize.X);

    private float WidthUpTo(int index) => TextBlock.Measure(_text.AsSpan(0, index), style.Size);

    /// <summary>Not inside a character of two units.</summary>
    private bool IsBetweenCharacters(int index) =>
        index <= 0 || index >= _text.Length || !char.IsSurrogatePair(_text[index - 1], _text[index]);

    private int Before(int index) => Math.Max(0, IsBetweenCharacters(index - 1) ? index - 1 : index - 2);

    private int After(int index) => Math.Min(_text.Length, IsBetweenCharacters(index + 1) ? index + 1 : index + 2);

    private void Replace(int start, int length, string inserted)
    {
        var before = _text;
        int room = Math.Clamp(MaxLength - (_text.Length - length), 0, inserted.Length);
        // The limit does not cut a character of two units in half.
        if (room > 0 && room < inserted.Length && char.IsSurrogatePair(inserted[room - 1], inserted[room]))
            room--;
        inserted = inserted[..room];
        _text = _text.Remove(start, length).Insert(start, inserted);
        MoveCaret(start + inserted.Length);
        Rebuild();
        if (_text != before)
            Changed?.Invoke(_text);
    }

    private void MoveCaret(int index)
    {
        _caret = Math.Clamp(index, 0, _text.Length);
        (_caretX, _blink, _allSelected) = (WidthUpTo(_caret), 0, false);
    }

    private void Rebuild()
    {
        _block.SetText(_text.Length > 0 ? _text : Placeholder, style, rich: false);
        _block.Break(float.PositiveInfinity, scale: 1);
    }
}
