namespace TileTiers.AssetBuilder.Backdrops;
public static class BackdropBuilder { public static void Build(BuildContext context) { } }
