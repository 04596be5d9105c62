namespace Quenvale;

/// <summary>A small pooled emotion icon.</summary>
public class UIEmotionEffect : SObject
{
    protected string kEMOTION_IMAGE_PATH = "emotion{0}_{1}";

    /// <summary>Shows the icon afresh, which restarts its motion; 0 hides it.</summary>
    public void UpdateEmotion(int emotion)
    {
        Hide();
        if (emotion != 0)
            Show();
    }

    public override void DisposeObject() => PoolManager.Instance.Push<UIEmotionEffect>(this);
}
