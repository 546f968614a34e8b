using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;

// A window at the game's size that clears its back buffer once and quits as soon as that frame is presented.
using var game = new BareWindowGame();
game.Run();

internal sealed class BareWindowGame : Game
{
    public BareWindowGame()
    {
        _ = new GraphicsDeviceManager(this) { PreferredBackBufferWidth = 1280, PreferredBackBufferHeight = 720 };
        Window.Title = "Bare window";
    }

    protected override void Draw(GameTime gameTime)
    {
        GraphicsDevice.Clear(Color.CornflowerBlue);
        base.Draw(gameTime);
        // The frame is presented when Draw returns; the loop ends after this tick.
        Exit();
    }
}
