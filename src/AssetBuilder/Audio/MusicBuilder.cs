namespace TileTiers.AssetBuilder.Audio;
public static class MusicBuilder { public static void Build(BuildContext context) { } }
