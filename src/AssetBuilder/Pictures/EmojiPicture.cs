namespace TileTiers.AssetBuilder.Pictures;

/// <summary>One tile picture: the Twemoji file name (code points in hex, joined by '-') and what it shows.</summary>
public sealed record EmojiPicture(string Code, string Name);
