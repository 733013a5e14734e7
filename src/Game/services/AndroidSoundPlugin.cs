using TwentyFour.Engine.Audio;
using TwentyFour.Engine.Resources;

namespace TwentyFour.Game.Services;

/// <summary>
/// The desktop's fake of the Android sound plugin, answering its three calls by name. A sound
/// "name.mp3" is the effect clip "se/name"; "loadSound" answers -1 for a sound it cannot find.
/// At most <see cref="MaxStreams"/> of its sounds play at once; a further one is dropped.
/// </summary>
public sealed class AndroidSoundPlugin(int maxStreams, object? activity)
{
    private readonly Dictionary<int, AudioClip> _sounds = new();
    private readonly List<int> _voices = new();
    private int _nextId;

    public int MaxStreams { get; } = maxStreams;

    public object? Activity { get; } = activity;

    public int Call(string method, params object[] args)
    {
        switch (method)
        {
            case "loadSound" when args is [string name]:
                return Load(name);
            case "playSound" when args is [int id, float volume]:
                Play(id, volume);
                return 0;
            case "unloadSound" when args is [int id]:
                _sounds.Remove(id);
                return 0;
            default:
                throw new ArgumentException($"The sound plugin has no method {method} taking ({string.Join(", ", args.Select(a => a.GetType().Name))}).");
        }
    }

    private int Load(string fileName)
    {
        var name = fileName.EndsWith(".mp3", StringComparison.OrdinalIgnoreCase) ? fileName[..^4] : fileName;
        var clip = Resources.Load<AudioClip>("se/" + name);
        if (clip is null) return -1;
        _sounds[++_nextId] = clip;
        return _nextId;
    }

    private void Play(int id, float volume)
    {
        if (!_sounds.TryGetValue(id, out var clip)) return;
        var device = AudioOutput.Device;
        _voices.RemoveAll(v => !device.IsPlaying(v));
        if (_voices.Count >= MaxStreams) return;
        _voices.Add(device.Play(clip, Math.Clamp(volume, 0f, 1f), false));
    }
}
