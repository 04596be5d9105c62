namespace Quenvale;

/// <summary>A marker for a map, whose picture shows while its own mission is the current one.</summary>
public class UIMissionPlace : SObject
{
    private int m_MissionIndex;
    private Picture m_PlaceTexture = null!;

    public MissionData? MissionData { get; private set; }

    public void Init()
    {
        MissionData = TableManager.Instance.GetMissionData(m_MissionIndex);
        if (MissionData != null)
            SpriteManager.Instance.UpdateMissionLocation(m_PlaceTexture, MissionData.IMAGE_NAME);
        UpdateTexture(false);
    }

    public void UpdateUI(int missionIndex) => UpdateTexture(missionIndex == m_MissionIndex);

    public void UpdateTexture(bool isEnabled) => m_PlaceTexture.Enabled = isEnabled;

    public override void DisposeObject() { }
}
