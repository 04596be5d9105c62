namespace Quenvale;

/// <summary>The picture of a chapter, on its card and in its popup.</summary>
public static class ChapterArtExtension
{
    private const string kILLUST_UNPLAYED = "50123";

    /// <summary>The art would give the chapter away, so a stand-in shows until one of its choices has been played.</summary>
    public static void ShowChapterArt(this Picture picture, ChapterData chapter, float progress) =>
        SpriteManager.Instance.UpdateIllustTexture(
            picture,
            progress > 0 ? chapter.IMAGE : kILLUST_UNPLAYED,
            isPerfect: false
        );
}
