/*
 * Checks how a camera turns world points into canvas positions, first through WorldToCanvas itself
 * and then through a WorldLabel that follows an object. Each test builds its own HeadlessHost, so
 * no state passes between them. The camera looks along +Z and canvas Y grows downwards, so a point
 * on the view axis lands in the middle, at (540, 960).
 */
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
        // NaN in a row stands for no result: a point behind the camera must give null, not a
        // mirrored position.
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
        // The 90 degrees are vertical, so at depth 10 half the view is 10 high and 10 * 1080 /
        // 1920 = 5.625 wide.
        var right = camera.WorldToCanvas(new Vector3(10f * 1080f / 1920f, 0, 10), canvas)!.Value;
        Assert.Equal(1080f, right.X, 2);
    }
}

public class WorldLabelTests
{
    [Fact]
    public void A_label_sits_where_the_main_camera_sees_its_object_and_hides_behind_it()
    {
        var host = new HeadlessHost();
        var cam = host.World.CreateObject("cam");
        cam.Tag = Camera.MainCameraTag;
        cam.AddComponent<Camera>();
        var subject = host.World.CreateObject("subject");
        subject.Transform.Position = new Vector3(0, 0, 10);
        var label = subject.AddComponent<WorldLabel>(l => l.Text = "Eli");
        host.Step();
        Assert.Equal(new Vector2(540, 960), label.Label!.RectTransform.AnchoredPosition);
        Assert.Equal("Eli", label.Label.Value);

        cam.Transform.Position = new Vector3(-2, 0, 0); // the object now lies right of the view's centre, in this frame
        host.Step();
        Assert.True(label.Label.RectTransform.AnchoredPosition.X > 540);

        // From z = 20 the object at z = 10 lies behind the camera, and the label is disabled.
        cam.Transform.Position = new Vector3(0, 0, 20);
        host.Step();
        Assert.False(label.Label.Enabled);
    }
}
