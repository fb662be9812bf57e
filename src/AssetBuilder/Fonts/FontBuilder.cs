namespace TileTiers.AssetBuilder.Fonts;
public static class FontBuilder { public static void Build(BuildContext context) { } }
