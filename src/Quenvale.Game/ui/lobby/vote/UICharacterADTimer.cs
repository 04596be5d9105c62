namespace Quenvale;

/// <summary>The vote screen's button that casts a vote for watching an ad.</summary>
public class UICharacterADTimer : UIBaseTimer
{
    private const int kTEXT_AD_VOTE = 1803;

    public override void OnTouch()
    {
        var scene = GameManager.Instance.GetObject<UICharacterVoteScene>();
        if (IsCoolingDown || IsExhausted || scene is not { Data: { } character, EventData: { } season })
            return;

        // Not an ad for a vote that the server would refuse, and send the game back to the title for.
        if (!scene.IsStillRunning(season, character.INDEX))
            return;

        kSFX.CONFIRM.PlayFromBundle();
        AppLovinManager.Instance.WatchForReward(() =>
        {
            kSFX.CONFIRM.PlayFromBundle();
            NetworkManager.Instance.ReqVoteCharacterAD(character.INDEX, season.SEASON, season.TYPE, OnVoteCast);
        });
    }

    protected override void OnCreate() => UpdateRewardedAd(DataManager.Instance.CharacterAdData);

    protected override void UpdateRewardText()
    {
        var max = GetAdMaxCount();
        m_LabelOfAds.Text = $"{TextManager.Instance.GetBundleText(kTEXT_AD_VOTE)}{max - m_ADData.SHOP_AD_COUNT}/{max}";
    }

    private void OnVoteCast()
    {
        CompleteReward(DataManager.Instance.CharacterAdData);
        GameManager.Instance.Notify<UICharacterVoteScene>(UICharacterVoteScene.kNOTIFY.Update);
        GameManager.Instance.Notify<UICharacterVoteScene>(UICharacterVoteScene.kNOTIFY.ShowParticle);
    }
}
