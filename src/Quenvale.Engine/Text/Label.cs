using SkiaSharp;

namespace Quenvale.Engine;

/// <summary>
/// Shows a text with <see cref="RichText"/> tags. A dimension that was never set follows the text, at once; one that
/// was set is kept, and the text wraps and then shrinks to stay inside it. Text is never cut.
/// </summary>
public sealed class Label : Widget
{
    private const float SmallestFontSize = 8;

    // A word that is too long for its line shrinks this far before it is split.
    private const float SmallestScaleForWholeWords = 0.75f;

    private readonly TextLayout _layout = new();
    private List<TextRun>? _runs;
    private GradientShader _gradient;
    private float? _fixedWidth;
    private float? _fixedHeight;

    /// <summary>Never null when read; null may be written.</summary>
    [System.Diagnostics.CodeAnalysis.AllowNull]
    public string Text
    {
        get;
        set => Relayout(Change(ref field, value ?? ""));
    } = "";

    public int FontSize
    {
        get;
        set => Relayout(Change(ref field, value));
    } = 26;

    public bool Bold
    {
        get;
        set => Relayout(Change(ref field, value));
    }

    /// <summary>Where the text lies in the label; null follows the pivot.</summary>
    public Pivot? Align
    {
        get;
        set => Relayout(Change(ref field, value));
    }

    /// <summary>When false, lines break only where the text says so.</summary>
    public bool Wrap
    {
        get;
        set => Relayout(Change(ref field, value));
    } = true;

    /// <summary>The limit for a width that follows the text.</summary>
    public float? MaxWidth
    {
        get;
        set => Relayout(Change(ref field, value));
    }

    /// <summary>From baseline to baseline, in font sizes.</summary>
    public float LineSpacing
    {
        get;
        set => Relayout(Change(ref field, value));
    } = 1.36f;

    /// <summary>Extra room after each letter and between lines, in design pixels.</summary>
    public Vector2 Spacing
    {
        get;
        set => Relayout(Change(ref field, value));
    }

    /// <summary>When false, tags print like any other text; for what the player typed.</summary>
    public bool ReadsTags
    {
        get;
        set => Relayout(Change(ref field, value));
    } = true;

    public Color Outline
    {
        get;
        set => Change(ref field, value);
    }

    public float OutlineWidth
    {
        get;
        set => Change(ref field, value);
    } = 3;

    public Color Shadow
    {
        get;
        set => Change(ref field, value);
    }

    public Vector2 ShadowOffset
    {
        get;
        set => Change(ref field, value);
    } = new(0, -2);

    // Letters may reach beyond the rectangle, as drawing them allows for.
    internal override float Overhang => FontSize + Math.Max(Math.Abs(ShadowOffset.X), Math.Abs(ShadowOffset.Y));

    /// <summary>The size of the text itself, as it is drawn.</summary>
    public Vector2 TextSize => _layout.Size;

    public int LineCount => _layout.Lines.Count;

    /// <summary><see cref="FontSize"/> after shrinking to fit.</summary>
    public float FittedFontSize => FontSize * _layout.Scale;

    /// <summary>The x at which the first <paramref name="count"/> letters of a one-line text end, for placing a caret.</summary>
    public float EndOfFirst(int count) =>
        Bounds.Left + TextArea.Left + _layout.Letters.Take(count).Sum(letter => letter.Advance) * _layout.Scale;

    protected override void OnCreate() => Relayout(true);

    protected override void OnDestroy() => DropRuns();

    protected override void OnBoundsChanged()
    {
        DropRuns();
        base.OnBoundsChanged();
    }

    protected override void Request(float? width, float? height)
    {
        var before = (_fixedWidth, _fixedHeight);
        (_fixedWidth, _fixedHeight) = (width ?? _fixedWidth, height ?? _fixedHeight);
        if (IsCreated)
            Relayout(before != (_fixedWidth, _fixedHeight));
        else
            base.Request(width, height);
    }

    protected internal override void Paint(Painter painter)
    {
        var (canvas, bounds) = (painter.Canvas, Bounds);
        if (_layout.Letters.Count == 0 || canvas.QuickReject(bounds.Grown(FontSize).ToCanvas()))
            return;

        var runs = _runs ??= TextRun.Build(_layout, Size, Align ?? Pivot);
        var alpha = painter.Tint.A;
        canvas.Save();
        canvas.Translate(bounds.Left, -bounds.Top);
        if (Shadow.A > 0)
        {
            canvas.Translate(ShadowOffset.X, -ShadowOffset.Y);
            DrawRuns(canvas, runs, painter.Fill(Shadow.Faded(alpha)));
            canvas.Translate(-ShadowOffset.X, ShadowOffset.Y);
        }
        if (Outline.A > 0)
            DrawRuns(canvas, runs, painter.Stroke(Outline.Faded(alpha), OutlineWidth * 2));
        foreach (var run in runs)
        {
            var color = run.Style.IgnoresLabelColor ? run.Style.Color.Faded(alpha) : run.Style.Color * painter.Tint;
            run.Draw(canvas, _gradient.Apply(painter.Fill(color), color, Gradient, TextArea));
        }
        canvas.Restore();
    }

    private SKRect TextArea
    {
        get
        {
            var (share, slack) = ((Align ?? Pivot).ToFraction(), Size - TextSize);
            return SKRect.Create(slack.X * share.X, slack.Y * (1 - share.Y), TextSize.X, TextSize.Y);
        }
    }

    private static void DrawRuns(SKCanvas canvas, List<TextRun> runs, SKPaint paint)
    {
        foreach (var run in runs)
            run.Draw(canvas, paint);
    }

    private void Relayout(bool isNeeded)
    {
        if (!isNeeded || !IsCreated)
            return;

        DropRuns();
        Invalidate();
        _layout.Spacing = Spacing;
        _layout.SetText(Text, ReadsTags, World.Fonts, FontSize, Bold);
        var limit = new Vector2(_fixedWidth ?? MaxWidth ?? float.MaxValue, _fixedHeight ?? float.MaxValue);
        for (float size = FontSize; ; size--)
        {
            _layout.Break(Wrap ? limit.X : float.MaxValue, FontSize > 0 ? size / FontSize : 1, FontSize, LineSpacing);
            if (size <= SmallestFontSize || Fits(limit))
                break;
        }
        Resize(new Vector2(_fixedWidth ?? MathF.Ceiling(TextSize.X), _fixedHeight ?? MathF.Ceiling(TextSize.Y)));
    }

    private bool Fits(Vector2 limit) =>
        TextSize.X <= limit.X + 0.5f
        && TextSize.Y <= limit.Y + 0.5f
        && (!_layout.SplitsWord || _fixedHeight is null || _layout.Scale <= SmallestScaleForWholeWords);

    private void DropRuns()
    {
        _runs?.ForEach(run => run.Dispose());
        _runs = null;
    }
}
