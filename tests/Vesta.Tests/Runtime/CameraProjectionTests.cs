using System.Numerics;
using Vesta.Hosting;

namespace Vesta.Tests.Runtime;

public class CameraProjectionTests
{
    [Theory]
    [InlineData(0f, 0f, 10f, 540f, 960f)]
    [InlineData(0f, 0f, -1f, float.NaN, float.NaN)]
    public void Points_in_front_land_on_the_canvas_and_points_behind_do_not(float x, float y, float z, float cx, float cy)
    {
        var camera = new HeadlessHost().World.CreateObject("cam").AddComponent<Camera>();
        var at = camera.WorldToCanvas(new Vector3(x, y, z), new Vector2(1080, 1920));
        if (float.IsNaN(cx)) Assert.Null(at);
        else Assert.Equal(new Vector2(cx, cy), at!.Value);
    }

    [Fact]
    public void Right_is_right_and_up_is_up_on_screen_and_the_frustum_edge_is_the_canvas_edge()
    {
        var camera = new HeadlessHost().World.CreateObject("cam").AddComponent<Camera>(c => c.FieldOfView = 90f);
        var canvas = new Vector2(1080, 1920);
        var top = camera.WorldToCanvas(new Vector3(0, 10, 10), canvas)!.Value; // 45 degrees up: the top edge
        Assert.Equal(0f, top.Y, 3);
        var right = camera.WorldToCanvas(new Vector3(10f * 1080f / 1920f, 0, 10), canvas)!.Value;
        Assert.Equal(1080f, right.X, 2);
    }
}
