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

    public override void DisposeObject()
    {
        TapjoyManager.OnConnect -= UpdateState;
        AppLovinManager.OnConnect -= UpdateState;
        base.DisposeObject();
    }
}
