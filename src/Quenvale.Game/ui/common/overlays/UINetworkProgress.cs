namespace Quenvale;

/// <summary>The game's busy overlay, which also waits for the offerwall and the ads.</summary>
public class UINetworkProgress : UIBaseNetworkProgress
{
    public override void Initialization()
    {
        base.Initialization();
        TapjoyManager.OnConnect += UpdateState;
        AppLovinManager.OnConnect += UpdateState;
    }

    /// <summary>Stays until the last request is answered: a button that came free sooner could charge a second time.</summary>
    public override void Hide()
    {
        if (!NetworkManager.Instance.IsWaiting)
            base.Hide();
    }

    public override void DisposeObject()
    {
        TapjoyManager.OnConnect -= UpdateState;
        AppLovinManager.OnConnect -= UpdateState;
        base.DisposeObject();
    }
}
