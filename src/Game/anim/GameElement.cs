using TwentyFour.Engine.Core;

namespace TwentyFour.Game.Anim;

/// <summary>
/// A component that acts only while its game is playing: each frame and each physics step it
/// calls the playing hook when it has no game or the game is playing, and the "when stop" hook
/// in every other state (not started and over included).
/// </summary>
public class GameElement : Component
{
    public QelGame? game;

    public bool isStop => game != null && game.status == QelGame.GameStatus.Stop;

    public bool isGaming => game == null || game.status == QelGame.GameStatus.Gaming;

    protected sealed override void Update()
    {
        if (isGaming) DoUpdate();
        else DoUpdateWhenStop();
    }

    protected sealed override void FixedUpdate()
    {
        if (isGaming) DoFixedUpdate();
        else DoFixedUpdateWhenStop();
    }

    protected virtual void DoUpdate() { }

    protected virtual void DoUpdateWhenStop() { }

    protected virtual void DoFixedUpdate() { }

    protected virtual void DoFixedUpdateWhenStop() { }
}
