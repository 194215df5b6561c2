// The game's areas all speak to one another, so every project that uses the game sees them all.
global using System.Numerics;
global using Cubby.Analytics;
global using Cubby.Boards;
global using Cubby.Data;
global using Cubby.Engine;
global using Cubby.Events;
global using Cubby.Frame;
global using Cubby.Home;
global using Cubby.Items;
global using Cubby.Kits;
global using Cubby.Levels;
global using Cubby.Lobby;
global using Cubby.Net;
global using Cubby.Resources;
global using Cubby.Screens;
global using Cubby.Shop;
global using Cubby.Social;
global using Cubby.Tools;
global using Timer = Cubby.Frame.Timer;
















