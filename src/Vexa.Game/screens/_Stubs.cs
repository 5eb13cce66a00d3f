// Temporary stand-ins for the screens, with only the members the game core calls. Each is replaced by the
// real screen class when it lands; delete its stub then.
using System.Numerics;
using Vexa.Engine;
using Vexa.Game.Core;

namespace Vexa.Game.Screens
{
}
