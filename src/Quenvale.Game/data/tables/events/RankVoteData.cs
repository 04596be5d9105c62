namespace Quenvale;

/// <summary>A row of the VOTE_RANK table: a past season, with the text ids of its three winners.</summary>
public class RankVoteData
{
    public int INDEX;
    public int FIRST;
    public int SECOND;
    public int THIRD;
    public string IMAGE = "";
    public string LINK = "";
}
