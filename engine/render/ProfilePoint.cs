namespace NetCafe.Engine.Render;

/// <summary>A point of a profile turned around the Y axis: distance from the axis, height and the (radial, up) normal.</summary>
internal readonly record struct ProfilePoint(float Radius, float Y, float NormalRadial, float NormalY);
