// Faces are flat, so nearly all lighting is done here, once with the sun and once without, and a pixel only picks between
// the two. Where there is no graphics card, every step saved on a pixel counts.

layout(location = 0) in vec3 position;
layout(location = 1) in vec3 normal;
layout(location = 2) in vec4 colorAndGlow;
layout(location = 3) in float bone;

layout(location = 4) in vec4 placeX;
layout(location = 5) in vec4 placeY;
layout(location = 6) in vec4 placeZ;
layout(location = 7) in vec4 tint;
layout(location = 8) in vec4 effects; // flash, dissolve, unlit, first bone

uniform sampler2D bones;
uniform vec3 toSun;
uniform vec3 sunLight;
uniform vec3 skyLight;
uniform vec3 groundLight;
uniform mat4 toShadowMap;
uniform float shadowLift;

out vec4 sunnyAndFog;
flat out vec3 shade; // what shadow leaves of the sunny colour
out vec3 shadowSpot;
flat out float alpha;

out vec3 point;
out vec3 surface;
flat out vec4 facingAndSun;

out vec3 restPoint;
flat out float dissolve;

const int BonesPerRow = 256;
const vec3 FlashColor = vec3(1.0, 0.93, 0.82);

// The fill is a little stronger from one side, so that the walls of a thing in shadow can still be told apart.
const vec3 FillLean = vec3(0.2, 0.0, -0.12);

mat3x4 placement()
{
#ifdef SKINNED
    // A bone's three texels already lead to world space.
    int index = int(effects.w + bone);
    ivec2 texel = ivec2((index & (BonesPerRow - 1)) * 3, index >> 8);
    return mat3x4(texelFetch(bones, texel, 0), texelFetch(bones, texel + ivec2(1, 0), 0), texelFetch(bones, texel + ivec2(2, 0), 0));
#else
    return mat3x4(placeX, placeY, placeZ);
#endif
}

// Normals take the inverse of a stretch; without shear that is a division by each axis's squared length.
vec3 facingIn(mat3x4 place)
{
    vec3 stretch = place[0].xyz * place[0].xyz + place[1].xyz * place[1].xyz + place[2].xyz * place[2].xyz;
    return normalize(vec4(normal / max(stretch, 1e-12), 0.0) * place);
}

void main()
{
    mat3x4 place = placement();
    point = vec4(position, 1.0) * place;
    gl_Position = viewProjection * vec4(point, 1.0);
    restPoint = position;
    dissolve = effects.y;
    alpha = tint.a;

    vec3 facing = facingIn(place);
    float sun = clamp(dot(facing, toSun) * 1.25, 0.0, 1.0);
    facingAndSun = vec4(facing, sun);
    shadowSpot = (toShadowMap * vec4(point + facing * shadowLift, 1.0)).xyz;

    vec3 color = toLinear(mix(colorAndGlow.rgb * tint.rgb, FlashColor, effects.x));
    float glow = max(colorAndGlow.a, max(effects.z, effects.x));
    vec3 fill = mix(groundLight, skyLight, facing.y * 0.5 + 0.5) * (1.0 + dot(facing, FillLean));
    surface = color * (1.0 - glow);

#ifdef VERTEX_LAMPS
    vec3 lamplight = lampLight(point, facing);
#else
    vec3 lamplight = vec3(0.0);
#endif
    // What glows is lifted by as much as the easing into white will take away.
    vec3 own = color * glow * (1.0 + 0.3 * color * color * color * color);
    vec3 sunny = own + surface * (fill + lamplight + sunLight * sun);
    vec3 shady = own + surface * (fill + lamplight * (1.0 - lampShadow * sun));
#ifndef PIXEL_LAMPS
    sunny = toScreen(sunny);
    shady = toScreen(shady);
#endif
    shade = (shady + 1e-4) / (sunny + 1e-4);
    sunnyAndFog = vec4(sunny, gl_Position.w * fogRamp.x + fogRamp.y);
}
