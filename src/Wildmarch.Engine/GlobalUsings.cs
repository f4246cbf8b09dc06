global using System.Numerics;
global using Wildmarch.Engine;
global using Wildmarch.Engine.Assets;
global using Wildmarch.Engine.Graphics;
global using Wildmarch.Engine.Physics;
global using Wildmarch.Engine.Scenes;
global using Wildmarch.Engine.Timing;
global using Wildmarch.Engine.Tweening;
