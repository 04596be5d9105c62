namespace Quenvale;

/// <summary>Fills a label from a text table when its template is built, and then leaves.</summary>
public class TextInitializer : SObject
{
    public enum kTYPE
    {
        Local = 0,
        Bundle = 1,
    }

    private Label m_Label = null!;
    private int m_TextCode;
    private kTYPE m_Type = kTYPE.Bundle;

    public override void DisposeObject() => Destroy();

    protected override void OnCreate()
    {
        if (m_Type == kTYPE.Bundle)
            m_Label.Text = TextManager.Instance.GetBundleText(m_TextCode);
        else if (m_Type == kTYPE.Local)
            m_Label.Text = TextManager.Instance.GetLocalText(m_TextCode);
        DisposeObject();
    }
}
