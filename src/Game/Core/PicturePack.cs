namespace TileTiers.Game.Core;

/// <summary>One folder of numbered tile pictures ("0" … size−1) and the name shown while it is in play.</summary>
public sealed record PicturePack(string Folder, int Size, string DisplayName);
