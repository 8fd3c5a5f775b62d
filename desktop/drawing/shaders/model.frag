#ifdef DISSOLVING
in vec3 restPoint;
flat in float dissolve;

const vec3 EmberColor = vec3(0.55, 0.95, 1.0);
const float EmberWidth = 0.07;

// How long this spot outlasts the dissolve: at or below zero it is gone.
float remaining()
{
    vec3 wave = sin(restPoint * 17.0 + 2.1 * sin(restPoint.yzx * 11.0));
    return 0.5 + (wave.x + wave.y + wave.z) / 6.0 + EmberWidth - dissolve * (1.0 + EmberWidth);
}
#endif

#ifdef SHADOW_PASS
void main()
{
#ifdef DISSOLVING
    if (remaining() <= 0.0)
        discard;
#endif
}
#else
in vec3 point;
in vec4 surface;
flat in vec4 facingAndAlpha;
out vec4 pixel;

const int MaxLamps = 16;

uniform vec3 toSun;
uniform vec3 sunLight;
uniform vec3 skyLight;
uniform vec3 groundLight;
uniform int lampCount;
uniform vec4 lamps[MaxLamps * 2]; // position and 1 / range squared, then light
uniform float coverage; // 1 hides what lies behind, 0 only adds to it

#ifdef SHADOWED
uniform sampler2DShadow shadowMap;
uniform mat4 toShadowMap;
uniform float shadowLift;
uniform float lampShadow;

float sunReach(vec3 facing)
{
    vec3 spot = (toShadowMap * vec4(point + facing * shadowLift, 1.0)).xyz;
    float lit = textureLod(shadowMap, spot, 0.0);

    // Shadows fade towards the rim of the map rather than end in a line.
    vec2 fromCentre = abs(spot.xy - 0.5);
    return max(lit, clamp(max(fromCentre.x, fromCentre.y) * 25.0 - 11.5, 0.0, 1.0));
}
#endif

#ifdef LAMPS
vec3 lampLight(vec3 facing)
{
    vec3 sum = vec3(0.0);
    for (int i = 0; i < lampCount; i++)
    {
        vec4 lamp = lamps[i * 2];
        vec3 toLamp = lamp.xyz - point;
        float squared = dot(toLamp, toLamp);
        float reach = max(1.0 - squared * lamp.w, 0.0);

        // The light wraps a little round corners, standing in for its bounce.
        float slant = max(dot(facing, toLamp) * inversesqrt(squared + 1e-4) * 0.8 + 0.2, 0.0);
        sum += lamps[i * 2 + 1].rgb * (reach * reach * slant / (squared + 3.0));
    }
    return sum;
}
#endif

// Bright colours ease into white instead of clipping.
vec3 rollOff(vec3 light)
{
    vec3 excess = max(light - 0.7, 0.0);
    return light - excess + excess / (1.0 + excess / 0.3);
}

void main()
{
    vec3 facing = facingAndAlpha.xyz;
    float sun = clamp(dot(facing, toSun) * 1.25, 0.0, 1.0);
    float lampShare = 1.0;
#ifdef SHADOWED
    float reach = sunReach(facing);
    lampShare -= lampShadow * (1.0 - reach) * sun;
    sun *= reach;
#endif
    vec3 light = mix(groundLight, skyLight, facing.y * 0.5 + 0.5) + sunLight * sun;
#ifdef LAMPS
    light += lampLight(facing) * lampShare;
#endif
    vec3 color = toScreen(mix(rollOff(surface.rgb * light), surface.rgb, surface.a));

#ifdef DISSOLVING
    float left = remaining();
    if (left <= 0.0)
        discard;
    color = left < EmberWidth ? EmberColor : color;
#endif
    pixel = vec4(mix(color, fogColor * coverage, fogAt(point)), coverage) * facingAndAlpha.w;
}
#endif
