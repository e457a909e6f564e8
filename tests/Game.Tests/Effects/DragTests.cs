/*
 * Checks how a piece follows the pointer and what its listeners are told. Stage sets up a camera
 * and a piece with a box and a Drag component, and Pointer projects a world point to a pixel, sets
 * the button state and steps one frame. Every press, move and release is therefore one call to
 * Pointer, and a test is a sequence of such calls followed by a look at the piece or at the calls
 * its listeners received.
 */
using System.Numerics;
using FarmCart.Game.Levels;
using FarmCart.Game.Tests.Harness;
using FarmCart.Platform.Core;
using FarmCart.Platform.Input;
using FarmCart.Platform.Physics;
using FarmCart.Platform.Rendering;

namespace FarmCart.Game.Tests.Effects;

/// <summary>
/// A 2x2 piece on the 2D layer at (1, 1, 3), dragged through the real pointer path: the pointer
/// is put at the window pixel where the camera shows a world point, and the frame is stepped.
/// </summary>
[Collection(Alone.EffectStages)]
public class DragTests
{
    static readonly Vector3 PieceAt = new(1, 1, 3);

    static EffectStage Stage(bool orthographic = true, float screenPointZ = 0) => new(s =>
    {
        var camera = EffectStage.SpriteCamera(s);
        if (!orthographic) camera.Orthographic = false;
        var piece = s.Create("piece", PieceAt);
        piece.Layer = Layers.Sprites;
        // Centred on the piece at (1, 1), the box covers 0 to 2 on both axes. The tests choose
        // their presses inside or outside that square.
        piece.AddComponent<BoxCollider2D>(b => b.Size = new Vector2(2, 2));
        // The z given here is the depth at which the pointer's pixel is turned back into a world
        // point until a press says otherwise, so it has to suit the camera: 0 for the flat one, 10
        // for the perspective one.
        piece.AddComponent<Drag>(d => d.screenPoint = new Vector3(0, 0, screenPointZ));
    });

    static Drag Piece(EffectStage stage) => stage.Get("piece").GetComponent<Drag>()!;

    /// <summary>Put the pointer over a world point and step a frame.</summary>
    static void Pointer(EffectStage stage, Vector3 world, bool down)
    {
        var camera = stage.Get("Main Camera").GetComponent<Camera>()!;
        var p = camera.WorldToScreen(world, stage.Engine.Screen.Width, stage.Engine.Screen.Height);
        stage.Engine.Input.SetPointer(new Vector2(p.X, p.Y), down);
        stage.Frames(1);
    }

    [Theory]
    [InlineData(true, 0f, -10f)]   // the flat 2D camera: the pointer meets the world on the camera's own plane, z = -10
    [InlineData(false, 10f, 0f)]   // a perspective camera: 10 in front of it, on z = 0
    public void The_piece_keeps_its_grab_offset_and_lies_at_z_0_from_the_first_move(bool orthographic, float screenPointZ, float pointerZ)
    {
        using var stage = Stage(orthographic, screenPointZ);
        var piece = stage.Get("piece").Transform;
        var grab = new Vector3(1.3f, 0.8f, pointerZ);        // off the piece's centre
        // For the flat camera this is (1, 1, 3) - (1.3, 0.8, -10) = (-0.3, 0.2, 13). For the
        // perspective one, whose pointer lies on z = 0, only the last part differs and is 3.
        var offset = PieceAt - grab;

        Pointer(stage, grab, true);
        Near.Equal(offset, Piece(stage).offset, 1e-3f);
        Assert.Equal(PieceAt, piece.Position);                // a press alone does not move it

        foreach (var to in new[] { new Vector3(-2, -1, pointerZ), new Vector3(3, 2.5f, pointerZ), new Vector3(0.5f, -3, pointerZ) })
        {
            Pointer(stage, to, true);
            // The offset counts in x and y only, and z is set to 0 whatever the offset holds. With
            // the pointer at (-2, -1) the piece lies at (-2.3, -0.8, 0).
            Near.Equal(new Vector3(to.X + offset.X, to.Y + offset.Y, 0), piece.Position, 2e-3f);
        }

        Pointer(stage, new Vector3(0.5f, -3, pointerZ), false);
        Near.Equal(new Vector3(0.5f + offset.X, -3 + offset.Y, 0), piece.Position, 2e-3f);
    }

    [Fact]
    public void Listeners_hear_the_press_each_move_and_the_release()
    {
        using var stage = Stage();
        var drag = Piece(stage);
        var heard = new List<string>();
        Action gone = () => heard.Add("gone");
        drag.ActionDownEvent += () => heard.Add("down");
        drag.ActionMoveEvent += () => heard.Add("move");
        drag.ActionMoveEvent += gone;
        // Added ahead of the listener that records "up", so the test shows that a failing listener
        // does not keep later ones from being called. The exception ends up in the log instead of
        // stopping the frame.
        drag.ActionUpEvent += () => throw new InvalidOperationException("a broken listener");
        drag.ActionUpEvent += () => heard.Add("up");
        // Removal works here because the very delegate that was added is kept in a variable. The
        // lambda on the next line equals none of the listeners, so taking it off changes nothing.
        drag.ActionMoveEvent -= gone;
        drag.ActionMoveEvent -= () => heard.Add("never subscribed");

        Pointer(stage, new Vector3(1, 1, 0), true);
        Pointer(stage, new Vector3(1, 1, 0), true);          // held still: no move
        Pointer(stage, new Vector3(2, 1, 0), true);
        Pointer(stage, new Vector3(2, 2, 0), true);
        Pointer(stage, new Vector3(2, 2, 0), false);

        Assert.Equal(new[] { "down", "move", "move", "up" }, heard);
        Assert.Contains(stage.Engine.Log.Lines, l => l.Contains("a listener of ActionUpEvent failed", StringComparison.Ordinal));
    }

    [Fact]
    public void A_press_beside_the_piece_does_not_move_it()
    {
        using var stage = Stage();
        Pointer(stage, new Vector3(-3, -3, 0), true);
        // The held pointer now reaches the corner of the piece's box. Only a press that begins on
        // the piece may take hold of it, so it must stay put.
        Pointer(stage, new Vector3(0, 0, 0), true);
        Pointer(stage, new Vector3(0, 0, 0), false);

        Assert.Equal(PieceAt, stage.Get("piece").Transform.Position);
    }

    [Fact]
    public void Listeners_added_and_removed_from_many_threads_at_once_are_all_kept_or_all_gone()
    {
        // Keep the second number even: a listener's index is t * each + k, and only then is it
        // even exactly when k is, which the final check relies on.
        const int threads = 8, each = 400;
        using var stage = Stage();
        var drag = Piece(stage);
        var calls = new int[threads * each];
        var callbacks = Enumerable.Range(0, calls.Length).Select(i => (Action)(() => calls[i]++)).ToArray();

        // Holds the threads until all eight are ready, so that their additions and removals really
        // overlap. An update lost between two threads would show up as a wrong count for some
        // listener.
        using var start = new Barrier(threads);
        var workers = Enumerable.Range(0, threads).Select(t => new Thread(() =>
        {
            start.SignalAndWait();
            for (int k = 0; k < each; k++)
            {
                var cb = callbacks[t * each + k];
                drag.ActionDownEvent += cb;
                drag.ActionMoveEvent += cb;
                drag.ActionUpEvent += cb;
            }
            // the even ones go again, while the other threads are still adding theirs
            for (int k = 0; k < each; k += 2)
            {
                var cb = callbacks[t * each + k];
                drag.ActionDownEvent -= cb;
                drag.ActionMoveEvent -= cb;
                drag.ActionUpEvent -= cb;
            }
        })).ToList();
        workers.ForEach(w => w.Start());
        workers.ForEach(w => w.Join());

        // The events are raised only after all threads have been joined, so the plain counters
        // need no locking. Press, one move and release call each remaining listener once per
        // event, 3 times in all, while the removed even ones stay at 0.
        Pointer(stage, new Vector3(1, 1, 0), true);
        Pointer(stage, new Vector3(2, 1, 0), true);
        Pointer(stage, new Vector3(2, 1, 0), false);

        for (int i = 0; i < calls.Length; i++)
            Assert.True(calls[i] == (i % 2 == 0 ? 0 : 3), $"listener {i} was called {calls[i]} times");
    }
}
