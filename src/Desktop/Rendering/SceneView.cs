using Engine.Rendering;
using Raylib_cs;

namespace Desktop.Rendering;

/// <summary>Points Raylib's 3D drawing through an Engine camera: its own view and projection, clip planes included.</summary>
public static class SceneView
{
    /// <summary>Like <c>BeginMode3D</c>, with the matrices of <paramref name="camera"/>; end with <see cref="End"/>.</summary>
    public static void Begin(Camera camera)
    {
        Rlgl.DrawRenderBatchActive();
        Rlgl.MatrixMode(MatrixMode.Projection);
        Rlgl.PushMatrix();
        Rlgl.SetMatrixProjection(GameFrame.ForRaylib(GameFrame.ProjectionMatrix(camera)));
        Rlgl.MatrixMode(MatrixMode.ModelView);
        Rlgl.LoadIdentity();
        Rlgl.SetMatrixModelView(GameFrame.ForRaylib(GameFrame.ViewMatrix(camera)));
        Rlgl.EnableDepthTest();
    }

    /// <summary>Back to 2D drawing (pops the projection that <see cref="Begin"/> pushed).</summary>
    public static void End() => Raylib.EndMode3D();
}
