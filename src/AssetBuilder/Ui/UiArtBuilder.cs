namespace TileTiers.AssetBuilder.Ui;
public static class UiArtBuilder { public static void Build(BuildContext context) { } }
