/*
 * Holds one value from a numbering of languages separate from kSYSTEM_LANGUAGE, so the two must
 * not be cast into each other: 10 is Hausa here but English there.
 */
namespace Quenvale;

/// <summary>A language that the game accepts although devices report it as unknown.</summary>
public class UnknownLanguageData
{
    public enum kLANGUAGE
    {
        Albanian = 0,
        Amharic = 1,
        Armenian = 2,
        Assamese = 3,
        Azerbaijani = 4,
        Bangla = 5,
        Bosnian = 6,
        Croatian = 7,
        Filipino = 8,
        Galician = 9,
        Hausa = 10,
        Hawaiian = 11,
        Hindi = 12,
        Irish = 13,
        Kalaallisut = 14,
        Kazakh = 15,
        Khmer = 16,
        Kyrgyz = 17,
        Macedonian = 18,
        Malay = 19,
        Mongolian = 20,
        Nepali = 21,
        Oromo = 22,
        Pashto = 23,
        Persian = 24,
        Romansh = 25,
        Serbian = 26,
        Sinhala = 27,
        Somali = 28,
        Tibetan = 29,
        Tigrinya = 30,
        Turkmen = 31,
        Urdu = 32,
        Uzbek = 33,
        Welsh = 34,
        Yoruba = 35,
    }

    /// <summary>
    /// Until it is assigned this is Albanian, the member with value 0, so an unset instance looks
    /// like a chosen Albanian.
    /// </summary>
    public kLANGUAGE m_Language;
}
