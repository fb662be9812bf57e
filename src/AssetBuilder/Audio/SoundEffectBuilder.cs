namespace TileTiers.AssetBuilder.Audio;
public static class SoundEffectBuilder { public static void Build(BuildContext context) { } }
