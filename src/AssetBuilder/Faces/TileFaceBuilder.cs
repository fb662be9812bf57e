namespace TileTiers.AssetBuilder.Faces;
public static class TileFaceBuilder { public static void Build(BuildContext context) { } }
