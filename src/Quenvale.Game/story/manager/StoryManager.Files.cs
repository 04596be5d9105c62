using System.Text.Json;

namespace Quenvale;

// Story files, and the checks that their authors can run over them.
public sealed partial class StoryManager
{
    public const string kDIRECTION_FILE_PATH_BUNDLE = "Scripts/Story/";

    private VNStoryData? m_DeadEndingLastScript;

    /// <summary>A dead end's last line, which is never played: it is the text of the dead-end screen.</summary>
    public VNStoryData? DeadEndingLastScript => m_DeadEndingLastScript;

    public string GetDeadEndingString() => m_DeadEndingLastScript?.SCRIPT.Script ?? "";

    /// <summary>Makes the episode the current one and loads its lines.</summary>
    /// <returns>False when it has nothing to play.</returns>
    public bool LoadStoryData(int directionIndex)
    {
        if (FindEpisode(directionIndex) is not { } episode)
            return false;

        m_CurrentDirection = episode;
        m_DeadEndingLastScript = null;
        m_ListOfStoryData = GetStoryData(episode.DIRECTION_FILE) ?? [];
        if (m_ListOfStoryData.Count == 0)
        {
            SDebug.LogError($"The story file '{episode.DIRECTION_FILE}' is missing, unreadable or empty.");
            return false;
        }

        if (episode.TYPE == DirectionSeqData.kTYPE.DeadEnding)
        {
            m_DeadEndingLastScript = m_ListOfStoryData[^1];
            m_ListOfStoryData.Remove(m_DeadEndingLastScript);
        }
        return true;
    }

    public List<VNStoryData>? GetStoryData(string fileName) =>
        ParseToBundleJson(kDIRECTION_FILE_PATH_BUNDLE + fileName);

    /// <returns>Null when the file is missing or is no JSON array.</returns>
    public List<VNStoryData>? ParseToBundleJson(string path)
    {
        using var document = JsonText.ParseDocument(ResourceManager.Instance.LoadBundleJson(kBUNDLE.Scripts, path));
        return document?.RootElement is { ValueKind: JsonValueKind.Array } lines
            ? RecordMapper.ReadList<VNStoryData>(lines)
            : null;
    }

    /// <summary>Logs the lines that have neither dialogue nor a chat message.</summary>
    public void FindEmptyScript()
    {
        foreach (var (episode, position, line) in GetLinesToCheck())
        {
            if (!line.SCRIPT.HasText && !line.CHAT.HasText)
                LogFinding($"스토리 파일명 : {episode.DIRECTION_FILE}에서 인덱스 {position + 1}가 비어있음.");
        }
    }

    /// <summary>Logs the lines whose first backslash does not begin a line break.</summary>
    public void FindAppendLineScript()
    {
        foreach (var (episode, _, line) in GetLinesToCheck())
        {
            var text = line.SCRIPT.Script;
            var backslash = text.IndexOf('\\');
            var isLast = backslash == text.Length - 1;
            if (backslash >= 0 && (isLast || text[backslash + 1] != 'n'))
                LogFinding(
                    $"스토리 파일명 : {episode.DIRECTION_FILE}에서 인덱스 {(isLast ? backslash : line.INDEX)}에서 줄바꿈 오타있음."
                );
        }
    }

    /// <summary>Logs the lines that have both dialogue and a chat message.</summary>
    public void FindDuplicatedScript()
    {
        foreach (var (episode, _, line) in GetLinesToCheck())
        {
            if (line.SCRIPT.HasText && line.CHAT.HasText)
                LogFinding(
                    $"스토리 파일명 : {episode.DIRECTION_FILE}, 스토리 인덱스 {episode.INDEX}에서 챗, 스크립트 중복 감지함. : 인덱스 {line.INDEX}"
                );
        }
    }

    private static void LogFinding(string finding) => SDebug.Log($"<color=#FF7F00>{finding} </color>");

    private IEnumerable<(DirectionSeqData Episode, int Position, VNStoryData Line)> GetLinesToCheck() =>
        TableManager
            .Instance.GetDirectionDataList(kCHARACTER.Corvenik)
            .SelectMany(episode =>
                (GetStoryData(episode.DIRECTION_FILE) ?? []).Select((line, position) => (episode, position, line))
            );
}
