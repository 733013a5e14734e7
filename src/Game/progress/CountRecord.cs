using TwentyFour.Engine.Logging;
using TwentyFour.Engine.Storage;

namespace TwentyFour.Game.Progress;

/// <summary>A fixed row of whole numbers kept under one key of ours (endless mode's counts, the solve
/// times of one difficulty); a damaged or missing row reads as zeros.</summary>
internal sealed class CountRecord(string key, int size)
{
    private readonly int[] _values = new int[size];
    private readonly List<int> _read = new();

    public string Key { get; } = key;

    public int this[int index] => _values[index];

    public void Load()
    {
        Array.Clear(_values);
        var text = Store.Current.GetString(Key, "");
        if (!RecordText.TryCounts(text, _read) || (_read.Count != 0 && _read.Count != _values.Length))
        {
            Log.Warning($"Records: '{Key}' is damaged; it is read as empty.");
            return;
        }
        _read.CopyTo(_values);
    }

    /// <summary>Changes the row and stores it.</summary>
    public void Change(Action<int[]> change)
    {
        change(_values);
        Store.Current.SetString(Key, RecordText.Join(_values));
    }

    public void Clear()
    {
        Store.Current.DeleteKey(Key);
        Array.Clear(_values);
    }
}
