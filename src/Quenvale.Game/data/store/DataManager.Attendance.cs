using System.Text.Json.Nodes;

namespace Quenvale;

// The attendance calendars.
public sealed partial class DataManager
{
    /// <summary>Entries are told apart by their INDEX member, not by their key.</summary>
    public void ParseToAttendance(JsonNode? node)
    {
        if (node == null)
            return;

        foreach (var value in node.Elements())
        {
            if (value.Member("INDEX").AsInt() is not { } index)
                continue;

            var attendance = m_UserData.ATTENDANCE.FindOrAdd(attendance => attendance.INDEX == index);
            attendance.INDEX = index;
            attendance.TYPE = Tables.GetAttendance(index)?.TYPE ?? attendance.TYPE;
            attendance.DAY = value.Member("COUNT").AsInt() ?? 0;
            attendance.DT = value.Member("DT").AsLong() ?? 0;
            attendance.IS_CAN_OBTAIN = value.Member("IS_CAN_OBTAIN").AsBool() ?? false;
        }
        GameManager.Instance.Notify<UITopBar>(UITopBar.kNOTIFY.UpdateRedDot);
    }

    /// <summary>Whether a running calendar has not been stamped today and still has a day to stamp.</summary>
    public bool GetNewAttendance() =>
        m_UserData.ATTENDANCE.Exists(attendance =>
            Tables.GetAttendance(attendance.INDEX) is { } calendar
            && calendar.GetIsValidTime()
            && UtilManager.Instance.IsDifferentDay(Now, attendance.DT)
            && (calendar.TYPE == AttendanceData.kTYPE.Daily || attendance.DAY < calendar.GetMaxDay())
        );
}
