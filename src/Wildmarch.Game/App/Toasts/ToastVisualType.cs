namespace Wildmarch.App;

/// <summary>The kinds of toast. Each has its own template and pool.</summary>
public enum ToastVisualType
{
    Reward = 0,
    Text = 1,
    Map = 2,
    Power = 3,
    Equipment = 4,
    Stat = 5,
}
