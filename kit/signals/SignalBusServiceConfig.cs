/*
 * Adds nothing to the shared settings, whose switch turns the signal bus on or off.
 */
using HushPatrol.Kit.Hosting;

namespace HushPatrol.Kit.Signals;

public sealed class SignalBusServiceConfig : ServiceConfigBase;
