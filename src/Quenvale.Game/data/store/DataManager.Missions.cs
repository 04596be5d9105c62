namespace Quenvale;

// The timed mission.
public sealed partial class DataManager
{
    /// <summary>
    /// A user without a mission is given a random one, which stays local until the server sends its own.
    /// </summary>
    public UserMissionData UserMissionData
    {
        get
        {
            var mission = m_UserData.MISSION;
            if (mission.INDEX == 0)
                mission.INDEX = Tables.PickMission(0);
            return mission;
        }
    }

    public MissionData? GetCurrentMissionData() => Tables.GetMissionData(UserMissionData.INDEX);

    /// <summary>Whole seconds, rounded towards 0; negative once the end has passed.</summary>
    public int GetRemainMissionSeconds() =>
        int.CreateSaturating((UserMissionData.EDDT - Now) / TimeSpan.MillisecondsPerSecond);

    /// <summary>True from one whole second after the end.</summary>
    public bool IsCompleteMission() => UserMissionData.EDDT != 0 && GetRemainMissionSeconds() < 0;
}
