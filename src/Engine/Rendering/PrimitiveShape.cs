namespace ToyHeap.Engine;

/// <summary>The kinds of solid a mesh part can be.</summary>
public enum PrimitiveShape
{
    /// <summary>A box centred on the origin.</summary>
    Box,
    /// <summary>A sphere centred on the origin.</summary>
    Sphere,
    /// <summary>A capped cylinder along y, centred on the origin.</summary>
    Cylinder,
    /// <summary>A cylinder along y with hemispherical ends, centred on the origin.</summary>
    Capsule,
    /// <summary>A cone along y: base at −height/2, tip at +height/2.</summary>
    Cone,
    /// <summary>A ring around the y axis in the x/z plane.</summary>
    Torus,
    /// <summary>A flat rectangle in the x/z plane facing +y (a ground).</summary>
    Plane,
    /// <summary>A flat rectangle in the x/y plane facing −z (towards the default camera).</summary>
    Quad,
}
