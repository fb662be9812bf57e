/*
 * Binds functions of the OpenAL library one to one, with only SourceInt added on top. Devices and
 * contexts travel as IntPtr, sources and buffers as uint names, and nothing here keeps or frees
 * them: the caller pairs what it creates with the matching destroy or delete. The al calls act on
 * the context current for the calling thread, so one has to be current before them. A library or
 * function that cannot be found shows when it is first called, as the DllNotFoundException or
 * EntryPointNotFoundException that SoundDeviceNap.Open catches.
 */
using System.Runtime.InteropServices;

namespace TileTiers.Desktop;

/// <summary>
/// The few OpenAL calls the game makes itself, from the library MonoGame has loaded (the same file,
/// so the same device): the music stream's, on <see cref="MusicFeeder"/>'s thread and context, and
/// pausing the device while nothing sounds (<see cref="SoundDeviceNap"/>).
/// </summary>
internal static partial class OpenAl
{
    const string Library = "openal";

    /// <summary>
    /// Passed as the parameter of GetSource and SetSource. Gain is a fraction, so it needs the
    /// float overload, as in SetSource(s, Gain, 0.5f).
    /// </summary>
    public const int Buffer = 0x1009, Gain = 0x100A, SourceRelative = 0x202, SourceState = 0x1010, BuffersQueued = 0x1015, BuffersProcessed = 0x1016;
    public const int Playing = 0x1012, Paused = 0x1013, Stopped = 0x1014;
    /// <summary>
    /// Sixteen-bit samples take two bytes a frame in mono and four in stereo, so a second of stereo
    /// at 44100 Hz gives BufferData a size of 176400.
    /// </summary>
    public const int FormatMono16 = 0x1101, FormatStereo16 = 0x1103;
    public const int NoError = 0;

    [LibraryImport(Library, EntryPoint = "alcGetCurrentContext")]
    public static partial IntPtr GetCurrentContext();

    [LibraryImport(Library, EntryPoint = "alcGetContextsDevice")]
    public static partial IntPtr GetContextsDevice(IntPtr context);

    /// <summary>
    /// The answer is a one-byte boolean, 0 for absent. SoundDeviceNap.Open asks it before it keeps
    /// the device for pausing.
    /// </summary>
    [LibraryImport(Library, EntryPoint = "alcIsExtensionPresent", StringMarshalling = StringMarshalling.Utf8)]
    public static partial byte IsDeviceExtensionPresent(IntPtr device, string name);

    [LibraryImport(Library, EntryPoint = "alcCreateContext")]
    public static partial IntPtr CreateContext(IntPtr device, IntPtr attributes);

    [LibraryImport(Library, EntryPoint = "alcDestroyContext")]
    public static partial void DestroyContext(IntPtr context);

    /// <summary>Makes a context current for the calling thread only (ALC_EXT_thread_local_context).</summary>
    [LibraryImport(Library, EntryPoint = "alcSetThreadContext")]
    public static partial byte SetThreadContext(IntPtr context);

    /// <summary>Stops and restarts the device's mixing (ALC_SOFT_pause_device); the sources keep their state.</summary>
    [LibraryImport(Library, EntryPoint = "alcDevicePauseSOFT")]
    public static partial void PauseDevice(IntPtr device);

    [LibraryImport(Library, EntryPoint = "alcDeviceResumeSOFT")]
    public static partial void ResumeDevice(IntPtr device);

    /// <summary>
    /// Reading the error also clears it. The al calls return nothing, so a failure shows only here.
    /// </summary>
    [LibraryImport(Library, EntryPoint = "alGetError")]
    public static partial int GetError();

    /// <summary>
    /// The out value has room for one name, so n must be 1, as in the other calls that take a
    /// single name by reference.
    /// </summary>
    [LibraryImport(Library, EntryPoint = "alGenSources")]
    public static partial void GenSources(int n, out uint source);

    [LibraryImport(Library, EntryPoint = "alDeleteSources")]
    public static partial void DeleteSources(int n, in uint source);

    [LibraryImport(Library, EntryPoint = "alGenBuffers")]
    public static partial void GenBuffers(int n, [Out] uint[] buffers);

    [LibraryImport(Library, EntryPoint = "alDeleteBuffers")]
    public static partial void DeleteBuffers(int n, uint[] buffers);

    [LibraryImport(Library, EntryPoint = "alBufferData")]
    public static partial void BufferData(uint buffer, int format, byte[] data, int size, int frequency);

    [LibraryImport(Library, EntryPoint = "alSourceQueueBuffers")]
    public static partial void SourceQueueBuffers(uint source, int n, in uint buffer);

    /// <summary>
    /// Only a buffer the source has finished playing can be taken back, so BuffersProcessed must be
    /// above 0 first.
    /// </summary>
    [LibraryImport(Library, EntryPoint = "alSourceUnqueueBuffers")]
    public static partial void SourceUnqueueBuffers(uint source, int n, out uint buffer);

    [LibraryImport(Library, EntryPoint = "alGetSourcei")]
    public static partial void GetSource(uint source, int parameter, out int value);

    [LibraryImport(Library, EntryPoint = "alSourcei")]
    public static partial void SetSource(uint source, int parameter, int value);

    [LibraryImport(Library, EntryPoint = "alSourcef")]
    public static partial void SetSource(uint source, int parameter, float value);

    [LibraryImport(Library, EntryPoint = "alSourcePlay")]
    public static partial void Play(uint source);

    [LibraryImport(Library, EntryPoint = "alSourcePause")]
    public static partial void Pause(uint source);

    [LibraryImport(Library, EntryPoint = "alSourceStop")]
    public static partial void Stop(uint source);

    public static int SourceInt(uint source, int parameter)
    {
        GetSource(source, parameter, out var value);
        return value;
    }
}
