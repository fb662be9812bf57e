using TileTiers.Engine;

namespace TileTiers.Desktop;

/// <summary>Starts the demo's looping music when the scene starts, so the music stream can be heard (or recorded).</summary>
internal sealed class DemoMusicStart : Component
{
    protected override void Start() => GetComponent<AudioSource>()?.Play();
}
