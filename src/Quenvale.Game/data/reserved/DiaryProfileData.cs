/*
 * Offers a page's three colours and six text ids read-only; with no constructor or setter here,
 * values other than the initial ones can only enter through the private fields, as by reflection.
 */
namespace Quenvale;

/// <summary>The colours and text ids of a character's diary page, as a template sets them.</summary>
public class DiaryProfileData
{
    private Color m_ColorOfComment = Color.White;
    private Color m_ColorOfProfileKey = Color.White;
    private Color m_ColorOfProfileValue = Color.White;
    private int m_TextOfName;
    private int m_TextOfAge;
    private int m_TextOfComment;
    private int m_TextOfHeight;
    private int m_TextOfTitle;
    private int m_TextOfIntro;

    public Color CommentColor => m_ColorOfComment;
    /// <summary>
    /// Both halves are a Color, so swapping key and value when taking the pair apart still
    /// compiles.
    /// </summary>
    public (Color Key, Color Value) ProfileIndex => (m_ColorOfProfileKey, m_ColorOfProfileValue);
    public int NameText => m_TextOfName;
    public int AgeText => m_TextOfAge;
    public int CommentText => m_TextOfComment;
    public int HeightText => m_TextOfHeight;
    public int TitleText => m_TextOfTitle;
    public int IntroText => m_TextOfIntro;
}
