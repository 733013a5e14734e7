using TwentyFour.Game.Data;
using TwentyFour.Game.UI;

namespace TwentyFour.Game.Services;

/// <summary>A row of the more-games list: its promotion row shows the record.</summary>
public sealed class MoreGameItem : ListItem
{
    public InterpolateNewComponent? interCom;

    public override void OnDisplay(object? _data)
    {
        base.OnDisplay(_data);
        if (interCom != null && _data is InterpolateNew record) interCom.SetData(record);
    }
}
