using System.Text.RegularExpressions;

namespace Quenvale;

/// <summary>
/// Cuts a line into what is typed at one stroke: a letter or a whole tag, so that half a tag never shows. It keeps the
/// default colour open wherever the line names none of its own.
/// </summary>
public sealed partial class ScriptCutter
{
    private const string kEND_OF_COLOR = "[-]";
    private const int kLONG_TAG = 8;

    private readonly Queue<string> m_Tokens = [];
    private readonly string m_DefaultColor;
    private bool m_IsEnqueueColorTint;
    private int m_EnqueueBBCodeSymbol;

    private ScriptCutter(string defaultColor) => m_DefaultColor = defaultColor;

    [GeneratedRegex(
        """
            (?<opener> \[[biusc]\] | \[f=[0-9]{2}. | \[m=(?=[0-9.]{4})(?![0-9]*\.[0-9]{0,2}\.).{5} )
            | (?<closer> \[/[biuscfm]\] | \[-\] )
            | (?<color> \[(?:[0-9A-Fa-f]{1,2}|[0-9A-Fa-f]{4}|[0-9A-Fa-f]{6})\] )
            | [\uD800-\uDBFF]? .
            """,
        RegexOptions.IgnorePatternWhitespace | RegexOptions.Singleline
    )]
    private static partial Regex Token { get; }

    public static Queue<string> Cut(string text, string defaultColor)
    {
        var cutter = new ScriptCutter(defaultColor);
        foreach (Match token in Token.Matches(text))
            cutter.Take(token);
        return cutter.m_Tokens;
    }

    private void Take(Match token)
    {
        // A long tag at the very start stands in for the default colour.
        if (token is { Index: 0, Length: kLONG_TAG })
            m_EnqueueBBCodeSymbol++;
        else if (token.Index == 0)
            OpenDefaultColor();

        if (token.Groups["color"].Success && m_IsEnqueueColorTint)
        {
            m_IsEnqueueColorTint = false;
            m_Tokens.Enqueue(kEND_OF_COLOR);
        }

        m_Tokens.Enqueue(token.Value);

        if (token.Groups["opener"].Success)
            m_EnqueueBBCodeSymbol++;
        else if (token.Groups["closer"].Success && --m_EnqueueBBCodeSymbol == 0 && !m_IsEnqueueColorTint)
            OpenDefaultColor();
    }

    private void OpenDefaultColor()
    {
        m_IsEnqueueColorTint = true;
        m_EnqueueBBCodeSymbol = 1;
        m_Tokens.Enqueue(m_DefaultColor);
    }
}
