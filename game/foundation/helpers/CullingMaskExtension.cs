/*
 * Adds layers to what a camera draws or removes them, leaving its other layers as they were. The
 * overloads that take a layer name turn it into a mask and call the mask forms.
 */
using HushPatrol.Engine.Rendering;

namespace HushPatrol.Game.Foundation.Helpers;

public static class CullingMaskExtension
{
    public static void LayerCullingShow(this Camera camera, LayerMask mask) => camera.CullingMask |= mask;

    public static void LayerCullingShow(this Camera camera, string layer) => camera.LayerCullingShow(LayerMask.Named(layer));

    public static void LayerCullingHide(this Camera camera, LayerMask mask) =>
        camera.CullingMask = camera.CullingMask.Without(mask);

    public static void LayerCullingHide(this Camera camera, string layer) => camera.LayerCullingHide(LayerMask.Named(layer));
}
