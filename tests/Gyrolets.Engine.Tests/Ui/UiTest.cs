/*
 * Gives UI tests a way to show elements on a canvas, post input in screen coordinates and paint
 * the result. The input helpers post events to the world's queue and end with a tick, except Post,
 * after which the caller must run a frame itself.
 */
using Gyrolets.Engine.Ui;
using SkiaSharp;

namespace Gyrolets.Engine.Tests.Ui;

/// <summary>A test that builds a canvas, works it as a player would and looks at its pixels.</summary>
public abstract class UiTest : WorldTest
{
    protected static readonly TextStyle Style =
        new(new Font(() => File.OpenRead(Path.Combine(AppContext.BaseDirectory, "TestFont.ttf"))), 20, Color.White);

    protected UiSystem Ui => World.Ui;

    protected Canvas Show(params Element[] elements) => World.Spawn(new Canvas().Add(elements));

    protected void Post(InputKind kind, float x, float y) => World.Input.Post(new(kind, new Vector2(x, y)));

    /// <summary>A whole click within one frame.</summary>
    protected void Click(float x, float y) => Drag(x, y, x, y);

    protected void Drag(float x, float y, float toX, float toY)
    {
        Post(InputKind.PointerDown, x, y);
        Post(InputKind.PointerMoved, toX, toY);
        // All three events fall in one frame, so the UI must work through them in order rather
        // than look at the final state.
        Post(InputKind.PointerUp, toX, toY);
        Frame();
    }

    protected void Press(params Key[] together)
    {
        // Every key goes down before any comes up, so that the keys count as held together.
        foreach (var kind in new[] { InputKind.KeyDown, InputKind.KeyUp })
        {
            Array.ForEach(together, key => World.Input.Post(new(kind, Key: key)));
        }

        Frame();
    }

    protected void Type(string text)
    {
        World.Input.Post(new(InputKind.Text, Text: text));
        Frame();
    }

    protected SKBitmap Picture()
    {
        // Each call paints into a new bitmap, which the caller must dispose.
        var bitmap = new SKBitmap(1280, 720);
        using var canvas = new SKCanvas(bitmap);
        canvas.Clear();
        Ui.Paint(canvas);
        return bitmap;
    }
}
