global using System.Numerics;
global using Engine;
global using Engine.Scenes;
global using Engine.Routines;
global using Engine.Timing;
