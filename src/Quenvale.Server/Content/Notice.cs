namespace Quenvale.Server;

/// <summary>A banner of the notice board. In the content folder <see cref="ImagePath"/> is a picture's file name.</summary>
internal sealed record Notice(
    string ImagePath,
    int OrderByAsc,
    long Stdt,
    long Eddt,
    string AosUrl = "",
    string Platform = ""
);
