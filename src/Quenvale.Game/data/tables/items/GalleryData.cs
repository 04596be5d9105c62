namespace Quenvale;

/// <summary>A row of the GALLERY table: one cut-scene and its thumbnail.</summary>
public class GalleryData
{
    public int ITEM_CODE;
    public kCHARACTER CHARACTER;
    public string THUMBNAIL = "";

    /// <summary>0 keeps the row out of the character's ordered list.</summary>
    public int DIARY_ORDER;

    public string ThumbnailClose => THUMBNAIL + Constants.kIMAGE_SUFFIX_CLOSE;
    public string ThumbnailOpen => THUMBNAIL + Constants.kIMAGE_SUFFIX_OPEN;
}
