/*
 * Writes the lobby's sections of a reply: awards, attendance, mission, mail and votes. Each Write
 * method is run from the Writers table when its section is flagged, and sets its own member of the
 * shared _json. They read the user, the tables and the turn's Outcome, which adds what this turn
 * alone brought about.
 */
using System.Text.Json.Nodes;

namespace Quenvale.Server;

internal sealed partial class Reply
{
    private void WriteAwards() =>
        _json["AWARD"] = new JsonObject
        {
            ["COMMON"] = Awards(AwardType.Common),
            ["DAILY"] = Awards(AwardType.Daily),
            ["NORMAL"] = Awards(AwardType.Normal),
        };

    private JsonObject Awards(AwardType type) =>
        Json.Map(Tables.AwardGroups.Where(group => group.Type == type), group => group.Code, Award);

    private JsonObject Award(AwardGroup group)
    {
        // A group without progress is written from a fresh object that is not stored, so replying
        // leaves the user unchanged.
        var progress = User.Awards.GetValueOrDefault(group.Code) ?? new();
        var current = group.StepOf(progress);
        // REWARD lists every step of the group, with the default value for those not taken,
        // because the game cannot tell an omitted step from zero.
        return new()
        {
            ["GROUP_CODE"] = group.Code,
            ["INDEX"] = current.Index,
            ["ORDER"] = current.Order,
            ["COUNT"] = progress.Count,
            ["DT"] = progress.UpdatedAt,
            ["REWARD"] = Json.Map(
                group.Steps,
                step => step.Index,
                step => progress.Taken.GetValueOrDefault(step.Index)
            ),
        };
    }

    /// <summary>
    /// Stamps for a calendar that the tables no longer hold are skipped.
    /// </summary>
    private void WriteAttendance() =>
        _json["ATTENDANCE"] = Json.Map(
            User.Attendance.Where(entry => Tables.Calendars.Find(entry.Key) is not null),
            entry => entry.Key,
            entry => new JsonObject
            {
                ["INDEX"] = entry.Key,
                ["COUNT"] = entry.Value.Count,
                ["DT"] = entry.Value.StampedAt,
                ["IS_CAN_OBTAIN"] = entry.Value.CanClaim,
            }
        );

    private void WriteMission()
    {
        var mission = new JsonObject
        {
            ["INDEX"] = User.Mission.Index,
            ["EDDT"] = User.Mission.EndsAt,
            ["AD_EDDT"] = User.Mission.AdCooldownEndsAt,
        };
        // Tests for null, not for emptiness: an empty reward list would still be written.
        if (Outcome.MissionRewards is { } rewards)
            mission["OBTAIN_ITEM"] = Json.From(rewards);
        _json["MISSION"] = mission;
    }

    private void WriteMail()
    {
        var mails = Json.Map(User.Mails, mail => mail.MailId, Json.From);
        // Has to follow the map, so that null wins over a record under the same id. With mail 5
        // kept and 8 deleted, the reply holds "5" with its record and "8" as null.
        foreach (var id in Outcome.DeletedMails)
            mails[Json.Key(id)] = null;
        _json["MAIL"] = mails;
    }

    private void WriteVotes()
    {
        // A season named by the turn's outcome goes first, then the first one running now. With
        // neither, CHARACTER holds just the two flags below.
        var season = Outcome.Season ?? Tables.RunningSeasons(_turn.Now).FirstOrDefault();
        var votes = season is null ? [] : Standings(season);
        votes["IS_FREE"] = User.HasFreeVote;
        votes["IS_CAN_CLAP"] = User.HasClap;
        _json["CHARACTER"] = votes;
    }

    private JsonObject Standings(SeasonRow season)
    {
        var standings = _turn.Ballots.Count(season.Season);
        // One time serves the whole season: with last votes at 100 and 250, every entrant gets DT
        // 250. DefaultIfEmpty supplies the account's creation time when nobody has voted, where
        // Max would otherwise throw.
        var updatedAt = standings.Values.Select(standing => standing.LastVoteAt).DefaultIfEmpty(User.CreatedAt).Max();
        return Json.Map(
            season.Character,
            entrant => entrant.Code,
            entrant =>
            {
                // An entrant without votes still gets a record, built from the default standing.
                var standing = standings.GetValueOrDefault(entrant.Code);
                return new JsonObject
                {
                    ["CODE"] = entrant.Code,
                    ["LIKE_COUNT"] = standing.Total,
                    ["SELECT_COUNT"] = standing.Own,
                    ["AD_SELECT_COUNT"] = standing.OwnByAd,
                    ["DT"] = updatedAt,
                };
            }
        );
    }
}
