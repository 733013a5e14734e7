using TwentyFour.Engine.Logging;

namespace TwentyFour.Game.Services;

/// <summary>An effect player over the Android sound plugin: sounds are loaded by name once and
/// played by the plugin's id. The game's screens play their effects through <see cref="SoundManager"/>.</summary>
public sealed class SoundManagerExtends : SingerObject<SoundManagerExtends>
{
    /// <summary>The desktop has no Android activity to hand the plugin.</summary>
    public readonly object? currentActivity = null;

    public readonly AndroidSoundPlugin plugin;

    /// <summary>Sound name → the plugin's sound id.</summary>
    public readonly Dictionary<string, int> dic = new(StringComparer.Ordinal);

    public SoundManagerExtends()
    {
        plugin = new AndroidSoundPlugin(5, currentActivity);
    }

    public int loadSound(string soundName) => plugin.Call("loadSound", soundName);

    public void playSound(int soundId, float volume) => plugin.Call("playSound", soundId, volume);

    public void unloadSound(int soundId) => plugin.Call("unloadSound", soundId);

    public void ReloadSound(string soundName)
    {
        if (dic.ContainsKey(soundName)) return;
        var id = loadSound(soundName + ".mp3");
        if (id == -1) Log.Error("No sound named " + soundName);
        else dic[soundName] = id;
    }

    public void PlaySound(string soundName, float vol)
    {
        if (dic.TryGetValue(soundName, out var id)) playSound(id, vol);
        else Log.Error("No sound named " + soundName);
    }
}
