namespace Quenvale;

/// <summary>Kinds of episode that can be played again.</summary>
public enum kREPLAY_TYPE
{
    None = 0,
    Hiddne_Ending = 1,
    Ending = 2,
    Special = 3,
    Critical = 4,
    Common_Episode = 5,
    Pay_Episode = 6,
}
