using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;

// The reference for start-up time: a MonoGame DesktopGL window of the game's size that clears
// one frame, presents it and exits. Nothing of the game is loaded.
using var game = new EmptyWindow();
game.Run();

internal sealed class EmptyWindow : Game
{
    private readonly GraphicsDeviceManager _graphics;
    private int _frames;

    public EmptyWindow()
    {
        _graphics = new GraphicsDeviceManager(this)
        {
            PreferredBackBufferWidth = 540,
            PreferredBackBufferHeight = 960,
            SynchronizeWithVerticalRetrace = true,
        };
        IsFixedTimeStep = false;
    }

    protected override void Draw(GameTime gameTime)
    {
        GraphicsDevice.Clear(Color.CornflowerBlue);
        base.Draw(gameTime);
    }

    protected override void EndDraw()
    {
        base.EndDraw();
        if (++_frames == 1) Exit();
    }
}
