/*
 * Tests built on this class put lines on the stage through Play, which hands them to Load and then
 * starts the script at 0. The stage opens at the first read of Player, so a test that wants
 * another language or height calls OpenStage before that. Dispose closes the player held at the
 * end.
 */
namespace Quenvale.Game.Tests;

/// <summary>Plays lines straight on the stage, with no server and no episode around them.</summary>
public abstract class StageTest : IDisposable
{
    private Player? _player;

    protected Player Player => _player ?? OpenStage();

    protected static StoryManager Story => StoryManager.Instance;

    protected static int Line => Story.GetCurrentIndex();

    public void Dispose()
    {
        _player?.Dispose();
        GC.SuppressFinalize(this);
    }

    protected Player OpenStage(string language = "English", int height = WorldOptions.MinDesignHeight)
    {
        _player = Player.OnEmptyScreen(language, height);
        DataManager.Instance.UserData.CHAPTER.PLAYING_CHARACTER = (int)kCHARACTER.Corvenik;
        Story.LoadDefaultResources();
        return _player;
    }

    protected Player After(double seconds)
    {
        Player.Wait(seconds);
        return Player;
    }

    protected void Load(VNSelectData[] options, params VNStoryData[] lines)
    {
        // Read for its effect: it opens the stage, and with it the default resources, before the
        // lines are set.
        _ = Player;
        Story.SetSelectData([.. options]);
        Story.SetEpisodeData(Lines.Numbered(lines));
    }

    protected void Play(params VNStoryData[] lines) => Play([], lines);

    protected void Play(VNSelectData[] options, params VNStoryData[] lines)
    {
        Load(options, lines);
        Story.Play(StoryManager.kSCRIPT_TYPE.Script, 0);
    }

    /// <summary>Takes an option as its button does once the server has answered.</summary>
    protected void Choose(int labelLine)
    {
        Player.Sees<UISelect>().Screen.Hide();
        Story.MoveToSelect(Line, labelLine + 1);
    }
}
