/*
 * Lays out one section of the credits and measures it for UIStoryEndingCredits, which adds up the
 * heights to know how far to roll. Each public update goes through UpdateText, which fills or
 * switches off all four labels, hides the picture and sets m_Height. Slots go back to a pool when
 * disposed, so an update has to overwrite whatever the last use left behind.
 */
namespace Quenvale;

/// <summary>One section of the credits: a title over one or two columns, or a picture.</summary>
public class UIStoryEndingCreditsSlot : SObject
{
    private const int kTEXT_NOBODY = 3051;

    private Label m_LabelOfTitle = null!;
    private Label m_LabelOfContents = null!;
    private Label m_LabelOfLeftContents = null!;
    private Label m_LabelOfRightContents = null!;
    private Node m_RootOfTexture = null!;
    private Sprite m_SpriteOfImage = null!;
    private float m_Height;

    public float GetHeight() => m_Height;

    /// <summary>
    /// An empty list still gets one line, the kTEXT_NOBODY text, so the title never stands over
    /// nothing.
    /// </summary>
    public void UpdateNameUI(string title, IReadOnlyList<int> names) =>
        UpdateText(title, contents: ToLines(names.Count > 0 ? names : [kTEXT_NOBODY]));

    public void UpdateNameUI(string title, IReadOnlyList<int> left, IReadOnlyList<int> right) =>
        UpdateText(title, left: ToLines(left), right: ToLines(right));

    /// <summary>Recalls each of those choices that has something to be remembered by.</summary>
    public void UpdateSelectUI(string title, IReadOnlyList<int> choices)
    {
        // A choice without a table row counts as 0 and drops out with those that have no
        // recollection. Each text ends in a line break and the join adds another, so two texts
        // come out with a blank line between them.
        var recollections = choices
            .Select(choice => TableManager.Instance.GetSelectData(choice)?.ENDING_INDEX ?? 0)
            .Where(id => id != 0)
            .Select(id => TextManager.Instance.GetBundleText(id) + "\n");
        UpdateText(title, contents: string.Join('\n', recollections));
    }

    public void UpdateTextureUI(string spriteName)
    {
        // This has to come first: it hides the picture and sets the height to 0, and the lines
        // below then undo both.
        UpdateText(title: "");
        m_RootOfTexture.SetActive(true);
        SpriteManager.Instance.UpdateCommon(m_SpriteOfImage, spriteName);
        m_Height = m_SpriteOfImage.Height;
    }

    public override void DisposeObject()
    {
        m_Height = 0;
        PoolManager.Instance.Push<UIStoryEndingCreditsSlot>(this);
    }

    private static string ToLines(IEnumerable<int> ids) =>
        string.Join('\n', ids.Select(TextManager.Instance.GetBundleText));

    /// <summary>An unused label is switched off, so that the roll's layout gives it no room.</summary>
    private static float Fill(Label label, string text)
    {
        label.Text = text;
        label.Node.SetActive(text != "");
        return text == "" ? 0 : label.Height;
    }

    private void UpdateText(string title, string contents = "", string left = "", string right = "")
    {
        m_RootOfTexture.SetActive(false);
        var columns = Math.Max(Fill(m_LabelOfLeftContents, left), Fill(m_LabelOfRightContents, right));
        // The contents and the two columns share the space under the title, so only the tallest
        // counts. A title of 40 over columns of 300 and 320, with no contents, makes 40 + 320 =
        // 360.
        m_Height = Fill(m_LabelOfTitle, title) + Math.Max(Fill(m_LabelOfContents, contents), columns);
    }
}
