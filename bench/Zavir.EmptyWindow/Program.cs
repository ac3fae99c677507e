using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;

using var window = new FirstFrameWindow();
window.Run();

/// <summary>Opens at the game's window size, clears the first frame, shows it and closes.</summary>
sealed class FirstFrameWindow : Game
{
    public FirstFrameWindow() => _ = new GraphicsDeviceManager(this) { PreferredBackBufferWidth = 1280, PreferredBackBufferHeight = 720 };

    protected override void Draw(GameTime gameTime)
    {
        GraphicsDevice.Clear(Color.CornflowerBlue);
        base.Draw(gameTime);
        Exit();
    }
}
