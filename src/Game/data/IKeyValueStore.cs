namespace TwentyFour.Game.Data;

/// <summary>
/// The persistent key-value store as the game sees it: integers and texts by key, each write kept
/// at the moment it is made. A key read as a type other than the one it was stored as gives the
/// caller's default.
/// </summary>
public interface IKeyValueStore
{
    bool HasKey(string key);

    int GetInt(string key, int defaultValue);

    void SetInt(string key, int value);

    string GetString(string key, string defaultValue);

    void SetString(string key, string value);

    void DeleteKey(string key);

    void DeleteAll();
}
