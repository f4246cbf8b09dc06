global using Wildmarch.Engine;
global using Wildmarch.Engine.Assets;
global using Wildmarch.Engine.Timing;
