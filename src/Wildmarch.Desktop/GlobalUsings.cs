global using System.Numerics;
global using SDL;
global using static SDL.SDL3;
global using Wildmarch.Engine;
