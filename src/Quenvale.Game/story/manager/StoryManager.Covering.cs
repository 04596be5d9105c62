namespace Quenvale;

// Putting the stage away, or dimming it, for what opens over a story.
public sealed partial class StoryManager
{
    private readonly List<UIBaseVNLayer> m_LayersUnderBag = [];

    /// <summary>Switches the stage off as it stands, until <see cref="ShowUI"/>. The choice timer stands still meanwhile.</summary>
    public void HideUIFromBag()
    {
        // Switching a layer off kills its routine, and its effect would then never end.
        FinishDirection();
        Game.GetObject<UIBackground>()?.PauseParticle();

        foreach (var layer in BoundLayers.Where(layer => layer.Node.IsActive))
        {
            m_LayersUnderBag.Add(layer);
            layer.Node.SetActive(false);
        }
        Game.Hide<UISelectTimer>();
    }

    /// <summary>Brings back what <see cref="HideUIFromBag"/> switched off, and nothing else.</summary>
    public void ShowUI()
    {
        foreach (var layer in m_LayersUnderBag)
            layer.Node.SetActive(true);
        m_LayersUnderBag.Clear();

        Game.GetObject<UIBackground>()?.PlayParticle();
        Game.Show<UISelectTimer>();
    }

    /// <summary>Opens the random boxes over a choice.</summary>
    public void OpenRandomBoxPopup()
    {
        UIStoryDonation.HideSpine();
        RandomBoxManager.Instance.OpenRandomBoxPopup(() =>
        {
            UIStoryDonation.ShowSpine();
            Game.Notify<UITopBar>(UITopBar.kNOTIFY.InsertDia);
        });
    }

    /// <summary>Dims everything below that layer.</summary>
    public void ShowShadowCurtain(SLayer underLayer)
    {
        PushAndShow<UIShadowCurtain>(Constants.kPREFAB_UI_COMMON_SHADOW_CURTAIN);
        Game.GetObject<UIShadowCurtain>()?.UpdateUI(underLayer.Depth - 1);
    }

    public void HideShadowCurtain() => Game.Hide<UIShadowCurtain>();
}
