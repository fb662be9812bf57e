namespace TileTiers.AssetBuilder.Pictures;

/// <summary>
/// The pictures that fill every travel pack after its country's own: travel, places, food and things
/// in turn. A pack takes them in this order, skipping what it already shows and what it names as too
/// like one of its own pictures.
/// </summary>
internal static class TravelFilling
{
    static readonly EmojiPicture[] Filling =
    {
        new("2708", "airplane"),
        new("1f355", "pizza"),
        new("1f392", "backpack"),
        new("1f9f3", "luggage"),
        new("1f354", "hamburger"),
        new("1f576", "sunglasses"),
        new("1f5fa", "world map"),
        new("1f35f", "french fries"),
        new("2709", "envelope"),
        new("1f9ed", "compass"),
        new("1f96a", "sandwich"),
        new("1f4b3", "credit card"),
        new("1f4f7", "camera"),
        new("1f950", "croissant"),
        new("1f4b0", "money bag"),
        new("1f6f3", "passenger ship"),
        new("1f368", "ice cream"),
        new("1f5dd", "old key"),
        new("26f5", "sailboat"),
        new("1f369", "doughnut"),
        new("2602", "umbrella"),
        new("1f68c", "bus"),
        new("1f36a", "cookie"),
        new("23f0", "alarm clock"),
        new("1f695", "taxi"),
        new("1f382", "birthday cake"),
        new("1f4f1", "mobile phone"),
        new("1f6b2", "bicycle"),
        new("1f9c1", "cupcake"),
        new("1f3a7", "headphone"),
        new("1f6f5", "motor scooter"),
        new("1f36c", "candy"),
        new("1f3b8", "guitar"),
        new("1f681", "helicopter"),
        new("1f36d", "lollipop"),
        new("1f3ba", "trumpet"),
        new("1f3e8", "hotel"),
        new("1f37f", "popcorn"),
        new("1f388", "balloon"),
        new("1f39f", "admission tickets"),
        new("1f373", "cooking"),
        new("1f381", "wrapped gift"),
        new("1f3a1", "ferris wheel"),
        new("1f9c7", "waffle"),
        new("1f389", "party popper"),
        new("1f3a2", "roller coaster"),
        new("1f35e", "bread"),
        new("1f3c6", "trophy"),
        new("1f3a0", "carousel horse"),
        new("1f957", "green salad"),
        new("1fa81", "kite"),
        new("1f3aa", "circus tent"),
        new("1f35d", "spaghetti"),
        new("1f3b2", "game die"),
        new("26f2", "fountain"),
        new("1f968", "pretzel"),
        new("1f9e9", "puzzle piece"),
    };

    /// <summary>A travel pack of <paramref name="size"/> pictures: its own first, then the filling.</summary>
    public static EmojiPicture[] Pack(int size, EmojiPicture[] own, params string[] unlike)
    {
        var codes = own.Select(p => p.Code).ToHashSet();
        var filling = Filling.Where(p => !codes.Contains(p.Code) && !unlike.Contains(p.Name));
        return own.Concat(filling).Take(size).ToArray();
    }
}
