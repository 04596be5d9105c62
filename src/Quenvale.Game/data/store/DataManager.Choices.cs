using System.Text.Json.Nodes;

namespace Quenvale;

// The choices bought, the choices ever played and the choices of the current run.
public sealed partial class DataManager
{
    /// <summary>Takes the member <paramref name="jsonName"/> out of the node and merges it into the list.</summary>
    public void ParseToSelect(List<IndexTimeData> list, string jsonName, JsonNode? node) =>
        list.MergeTimes(node.Take(jsonName));

    /// <summary>A choice keeps the time at which it was first played.</summary>
    public void ParseToPlaySelect(JsonNode? node)
    {
        foreach (var (storyIndex, choices) in node.NumberedMembers<int>())
        {
            var played = m_UserData.PLAY_SELECT.GetOrAdd(storyIndex);
            foreach (var (selectIndex, time) in choices.NumberedMembers<int>())
            {
                if (!Holds(played, selectIndex))
                    played.Add(new IndexTimeData(selectIndex, TimeOf(time)));
            }
        }
    }

    /// <summary>A choice that is taken again moves to the end of its run.</summary>
    public void ParseToTempSelect(JsonNode? node)
    {
        foreach (var (character, choices) in node.NumberedMembers<int>())
        {
            var run = m_UserData.TEMP_SELECT.GetOrAdd(character);
            foreach (var (selectIndex, _) in choices.NumberedMembers<int>().OrderBy(choice => TimeOf(choice.Value)))
            {
                run.Remove(selectIndex);
                run.Add(selectIndex);
            }
        }
    }

    /// <summary>The choices of the playing character's current run.</summary>
    public List<int>? GetTempSelectList() =>
        m_UserData.TEMP_SELECT.GetValueOrDefault(m_UserData.CHAPTER.PLAYING_CHARACTER);

    /// <summary>Replies only add choices, so a run that the server has forgotten must be forgotten here as well.</summary>
    public void ClearTempSelect() => GetTempSelectList()?.Clear();

    public bool GetIsBuySelect(int selectIndex) => Holds(m_UserData.SELECT, selectIndex);

    /// <summary>Whether the choice has been played in any episode.</summary>
    public bool GetIsPlaySelect(int selectIndex) =>
        m_UserData.PLAY_SELECT.Values.Any(played => Holds(played, selectIndex));

    public List<int>? GetPlaySelectList(int storyIndex) =>
        m_UserData.PLAY_SELECT.GetValueOrDefault(storyIndex)?.ConvertAll(choice => choice.INDEX);

    public List<int> GetPlaySelectListByCharacter(kCHARACTER charCode) =>
        [.. Tables.GetDirectionDataList(charCode).SelectMany(episode => GetPlaySelectList(episode.INDEX) ?? [])];

    /// <summary>Whether every visible choice of the group has been played in the episode.</summary>
    public bool GetIsAllPlaySelect(int storyIndex, int selectGroup)
    {
        var played = GetPlaySelectList(storyIndex) ?? [];
        return Tables.GetSelectListData(selectGroup) is { Count: > 0 } choices
            && choices.TrueForAll(choice => choice.IS_INVISIBLE || played.Contains(choice.SELECT_INDEX));
    }

    /// <summary>
    /// Whether any choice of the group has been played. Group 0, a part without a choice, is always open.
    /// </summary>
    public bool GetIsUnlockSelect(int selectGroupIndex) =>
        selectGroupIndex == 0 || Tables.GetSelectListData(selectGroupIndex).Exists(IsPlayed);

    /// <summary>The price in gems of the donation items that the user is short of.</summary>
    public int GetSelectPayDia(int needIndex, int needQty)
    {
        var priceRow = (kITEM)needIndex switch
        {
            kITEM.DonationHeartN or kITEM.DonationCloverN or kITEM.DonationDiaN or kITEM.DonationSpadeN =>
                Constants.kVALUE_DIA_TO_ITEM1,
            kITEM.DonationHeartR or kITEM.DonationCloverR or kITEM.DonationDiaR or kITEM.DonationSpadeR =>
                Constants.kVALUE_DIA_TO_ITEM2,
            kITEM.DonationHeartSR or kITEM.DonationCloverSR or kITEM.DonationDiaSR or kITEM.DonationSpadeSR =>
                Constants.kVALUE_DIA_TO_ITEM3,
            _ => Constants.kVALUE_DIA_TO_ITEM4,
        };
        return Math.Max(0, needQty - GetItemQty(needIndex)) * Tables.GetValue(priceRow);
    }

    private bool IsPlayed(VNSelectData choice) => GetIsPlaySelect(choice.SELECT_INDEX);

    private static long TimeOf(JsonNode? time) => time.IsNumber() ? time.AsLong() ?? 0 : 0;

    private static bool Holds(List<IndexTimeData> choices, int selectIndex) =>
        choices.Exists(choice => choice.INDEX == selectIndex);
}
