namespace Wildmarch.Battle.Visuals;

/// <summary>A zoom, as a percentage of the view size that the scene started with.</summary>
public enum OrthographicType
{
    Normal = 100,
    ZoomInDeep = 65,
    ZoomIn = 80,
    ZoomOut = 125,
    ZoomOutDeep = 140,
    ZoomOutCamp = 160,
}

/// <summary>The strength of a shake: its largest offset, in hundredths of a world unit.</summary>
public enum ShakeType
{
    Light = 30,
    Normal = 50,
    Hard = 200,
}
