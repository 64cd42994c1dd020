using Microsoft.Xna.Framework.Graphics;
using Microsoft.Xna.Framework.Input;
using SkiaSharp;

namespace Vobli.Desktop;

/// <summary>The window: it keeps time, reads the devices before each step of the game, and paints after the last.</summary>
public sealed class VobliWindow : IDisposable
{
    public const string Title = "Vobli";
    public const string Icon = "icon/duck";
    public const string FirstPictureLine = "The first picture is painted.";

    private const int MostStepsPerPicture = 6;

    private readonly Loop loop;
    private readonly Xna.GraphicsDeviceManager graphics;
    private readonly Func<Sprite> iconSprite;
    private readonly ILog log;
    private Speakers? speakers;
    private Order<SKBitmap>? icon;
    private Xna.Point windowedSize = new((int)Canvas.Screen.Size.X, (int)Canvas.Screen.Size.Y);
    private Action step = null!;
    private Painter? painter;
    private bool hasStepped;
    private bool hasPainted;
    private bool iconShown;

    /// <param name="iconSprite">Asked for once the game runs, so that the content can be read while the window opens.</param>
    public VobliWindow(Func<Sprite> iconSprite, ILog log, bool fullScreen = false, Xna.Point? size = null)
    {
        NativeHeap.ReturnLargeBlocks();
        this.iconSprite = iconSprite;
        windowedSize = size ?? windowedSize;
        (loop, graphics) = Open(fullScreen);
        Art = new ArtStore { ScreenScale = Letterbox.Scale };
        this.log = log;
        Devices = new Devices(loop, () => Letterbox);
        Devices.KeyPressed += SwitchFullScreenOn;
    }

    /// <summary>A picture has been painted and is about to be shown.</summary>
    public event Action? Painted;

    public ArtStore Art { get; }

    /// <summary>Opened when first asked for, so that a program that fails to read its content says nothing about sound.</summary>
    public Speakers Speakers => speakers ??= new Speakers(log);

    public Devices Devices { get; }

    /// <summary>What was last painted.</summary>
    public DrawList Picture { get; } = new();

    public GraphicsDevice Graphics => loop.GraphicsDevice;

    /// <summary>Whether steps keep to the clock. If not, there is one for each picture, as fast as pictures come.</summary>
    public bool KeepsTime
    {
        get => loop.IsFixedTimeStep;
        set => loop.IsFixedTimeStep = value;
    }

    private Letterbox Letterbox =>
        Letterbox.In(Graphics.PresentationParameters.BackBufferWidth, Graphics.PresentationParameters.BackBufferHeight);

    /// <summary>Calls <paramref name="gameStep"/> sixty times a second until the window is closed.</summary>
    public void Run(Action gameStep)
    {
        step = gameStep;
        loop.Run();
    }

    public void Close() => loop.Exit();

    /// <summary>
    /// Runs the game's first step on another thread while the painter gets ready here, since each takes about as long:
    /// its first quad makes the graphics card compile the shader.
    /// </summary>
    public void Begin(Action firstStep)
    {
        Task stepping = Task.Run(firstStep);
        painter = new Painter(Graphics, Art);
        painter.Warm(Letterbox);
        stepping.GetAwaiter().GetResult();
        hasStepped = true;
    }

    /// <summary>Paints the game as it stands.</summary>
    public void Paint()
    {
        SceneDrawer.Draw(Picture);
        painter ??= new Painter(Graphics, Art);
        painter.Paint(Picture, Letterbox);
        hasPainted = true;
    }

    public void Dispose()
    {
        Devices.Dispose();
        speakers?.Dispose();
        painter?.Dispose();

        // A window closed at once after it opened, as on broken content, may still be drawing its first picture.
        Sdl.FinishDrawing();
        loop.Dispose();
    }

    private (Loop, Xna.GraphicsDeviceManager) Open(bool fullScreen)
    {
        try
        {
            var opened = new Loop(this);
            var manager = new Xna.GraphicsDeviceManager(opened)
            {
                GraphicsProfile = GraphicsProfile.HiDef,
                PreferredDepthStencilFormat = DepthFormat.None,
                HardwareModeSwitch = false,
            };
            Resize(manager, Sdl.HasDisplay ? fullScreen : throw new InvalidOperationException("no display was found"));
            return (opened, manager);
        }
        catch (Exception error)
        {
            throw new NoDisplayException(error.GetBaseException().Message);
        }
    }

    private void Resize(Xna.GraphicsDeviceManager manager, bool fullScreen)
    {
        DisplayMode desktop = GraphicsAdapter.DefaultAdapter.CurrentDisplayMode;
        (manager.PreferredBackBufferWidth, manager.PreferredBackBufferHeight) =
            fullScreen ? new Xna.Point(desktop.Width, desktop.Height) : windowedSize;
        manager.IsFullScreen = fullScreen;
        manager.ApplyChanges();
    }

    private void SwitchFullScreenOn(Keys key)
    {
        if (key == Keys.F11)
        {
            windowedSize = graphics.IsFullScreen ? windowedSize : loop.Window.ClientBounds.Size;
            Resize(graphics, !graphics.IsFullScreen);
        }
    }

    private void Update()
    {
        // The time that starting took is not made up for: after one step, something is shown.
        if (hasStepped && !hasPainted)
        {
            return;
        }

        hasStepped = true;
        Devices.Poll();
        step();
        Speakers.Update();
        icon ??= OrderIcon(iconSprite());
        if (!iconShown && icon.IsReady)
        {
            iconShown = true;
            Sdl.SetIcon(loop.Window.Handle, icon.Result);
        }
    }

    private static Order<SKBitmap> OrderIcon(Sprite sprite) =>
        new(() => Rasteriser.Rasterise(sprite, Rasteriser.SizeOf(sprite, 1)));

    private sealed class Loop : Xna.Game
    {
        private readonly VobliWindow owner;

        public Loop(VobliWindow owner)
        {
            this.owner = owner;
            Window.Title = Title;
            Window.AllowUserResizing = true;
            TargetElapsedTime = TimeSpan.FromSeconds(Time.Step);
            MaxElapsedTime = TargetElapsedTime * MostStepsPerPicture;
            InactiveSleepTime = TimeSpan.Zero;
        }

        protected override void Update(Xna.GameTime gameTime) => owner.Update();

        protected override void Draw(Xna.GameTime gameTime)
        {
            owner.Paint();
            owner.Painted?.Invoke();
        }
    }
}
