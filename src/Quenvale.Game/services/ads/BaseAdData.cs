/*
 * Carries one entry's links, names and item as plain fields; texts start empty, not null, and
 * numbers at zero.
 */
namespace Quenvale;

/// <summary>A cross-promotion entry.</summary>
public class BaseAdData
{
    public string AOS_URL = "";
    public string IOS_URL = "";
    public string IMAGE_NAME = "";
    public string BANNER_NAME = "";
    public string BUNDLE_NAME = "";
    public string AOS_SCHEME = "";
    public string IOS_SCHEME = "";
    public int ITEM_CODE;
    public int ITEM_QTY;
}
