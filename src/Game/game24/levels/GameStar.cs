using TwentyFour.Engine.Core;

namespace TwentyFour.Game.Game24;

/// <summary>One star of a tile, lit once a value reaches its threshold.</summary>
public sealed class GameStar : Component
{
    public Node? light;
    public float openValue;

    /// <summary>The threshold as a share of the whole, set in the template.</summary>
    public float openValueRate;

    public bool isOpen;

    public void SetValue(float totalTime) => openValue = openValueRate * totalTime;

    public void Open()
    {
        isOpen = true;
        if (light != null) light.SetActive(true);
    }

    public void Close()
    {
        isOpen = false;
        if (light != null) light.SetActive(false);
    }

    public void Fresh(float curTime)
    {
        if (curTime >= openValue)
        {
            if (!isOpen) Open();
        }
        else if (isOpen) Close();
    }
}
