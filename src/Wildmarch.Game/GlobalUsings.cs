global using System.Numerics;
global using Wildmarch.App;
global using Wildmarch.Definitions;
